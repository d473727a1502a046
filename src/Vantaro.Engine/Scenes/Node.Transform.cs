namespace Vantaro.Engine.Scenes;

public sealed partial class Node
{
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3? _localEuler = Vector3.Zero;
    private Matrix4x4 _world;
    private bool _worldIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateWorld();
            }
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateWorld();
            }
        }
    } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            (_localRotation, _localEuler) = (Quaternion.Normalize(value), null);
            InvalidateWorld();
        }
    }

    /// <summary>Degrees about x, y and z. What was set here reads back unchanged, so -30 does not become 330.</summary>
    public Vector3 LocalEuler
    {
        get => _localEuler ??= _localRotation.Euler;
        set
        {
            LocalRotation = Quaternion.FromEuler(value);
            _localEuler = value;
        }
    }

    /// <summary>Degrees anticlockwise on screen.</summary>
    public float LocalAngle { get => LocalEuler.Z; set => LocalEuler = LocalEuler with { Z = value }; }

    public float LocalX { get => LocalPosition.X; set => LocalPosition = LocalPosition with { X = value }; }

    public float LocalY { get => LocalPosition.Y; set => LocalPosition = LocalPosition with { Y = value }; }

    public Vector2 LocalXY { get => LocalPosition.XY; set => LocalPosition = value.WithZ(LocalPosition.Z); }

    /// <summary>The same local scale on every axis.</summary>
    public float Scale { get => LocalScale.Y; set => LocalScale = new Vector3(value); }

    public Vector3 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent?.ToLocal(value, fallback: LocalPosition) ?? value;
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Z { get => Position.Z; set => Position = Position with { Z = value }; }

    public Vector2 XY { get => Position.XY; set => Position = value.WithZ(Position.Z); }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Degrees anticlockwise in the world, 0 to 360.</summary>
    public float Angle { get => Rotation.Euler.Z; set => Rotation = Quaternion.FromEuler(new Vector3(0, 0, value)); }

    /// <summary>The product of the scales from the root down; exact unless a stretched parent is also turned.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale, fallback: LocalScale);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From local to world coordinates.</summary>
    public ref readonly Matrix4x4 World
    {
        get
        {
            if (_worldIsStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = LocalPosition;
                _world = Parent is null ? local : local * Parent.World;
                _worldIsStale = false;
            }

            return ref _world;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, World);

    /// <summary>A world point in this node's coordinates. An axis scaled to zero gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) => ToLocal(worldPoint, fallback: Vector3.Zero);

    /// <summary>Moves along the world's axes.</summary>
    public void Move(float x, float y, float z = 0) => Position += new Vector3(x, y, z);

    /// <summary>Moves along the node's own turned axes, in world units.</summary>
    public void Translate(Vector3 step) => Position += Vector3.Transform(step, Rotation);

    /// <summary>Turns about the node's own axes, in degrees.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation *= Quaternion.FromEuler(degrees);

    // Undone one node at a time, since a flattened node's matrix has no inverse.
    private Vector3 ToLocal(Vector3 worldPoint, Vector3 fallback)
    {
        var inParent = Parent?.ToLocal(worldPoint, fallback: LocalPosition) ?? worldPoint;
        var unturned = Vector3.Transform(inParent - LocalPosition, Quaternion.Conjugate(_localRotation));
        return Divide(unturned * (Parent?.WorldScale ?? Vector3.One), WorldScale, fallback);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback)
    {
        const float Flat = 1e-12f;
        return new Vector3(
            MathF.Abs(by.X) > Flat ? value.X / by.X : fallback.X,
            MathF.Abs(by.Y) > Flat ? value.Y / by.Y : fallback.Y,
            MathF.Abs(by.Z) > Flat ? value.Z / by.Z : fallback.Z);
    }

    // A stale node has only stale descendants, so the walk can stop at it.
    private void InvalidateWorld()
    {
        if (_worldIsStale)
        {
            return;
        }

        _worldIsStale = true;
        foreach (var child in _children)
        {
            child.InvalidateWorld();
        }
    }
}
