namespace Vantaro.Engine.Physics3D;

/// <summary>Where a ray met a collider. One that starts inside a collider meets it at its start.</summary>
public readonly record struct Hit3D(Collider3D Collider, Vector3 Point, float Distance);
