namespace Vantaro.Engine.Physics3D;

/// <summary>Two solid colliders touching, as the listener's side sees it.</summary>
/// <param name="Own">The listener's collider.</param>
/// <param name="Other">The collider that it touches.</param>
/// <param name="Point">In the world.</param>
/// <param name="Normal">Along one axis, from the other towards the own: up for a body that lands.</param>
/// <param name="RelativeVelocity">The other's velocity less the own, before the contact changed either.</param>
public readonly record struct Contact3D(Collider3D Own, Collider3D Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
