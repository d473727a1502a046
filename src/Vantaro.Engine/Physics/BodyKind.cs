namespace Vantaro.Engine.Physics;

public enum BodyKind
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity and its node. Nothing stops it.</summary>
    Kinematic,

    /// <summary>Moved only by its node.</summary>
    Static,
}
