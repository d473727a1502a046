namespace Vantaro.Engine.Physics2D;

/// <summary>A shape in the x-y plane, given in its node's units. Depth plays no part.</summary>
public abstract class Collider2D : Collider
{
    /// <summary>The solver rests solids a hair apart; this much still counts as touching.</summary>
    private const float TouchingGap = 0.03f;

    private readonly Outline _outline = new();
    private Matrix3x2 _outlinedAt;
    private int _outlinedVersion = -1;

    private protected Collider2D() => Solid = new SolidShape(this);

    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>A contact uses the geometric mean of its two colliders' frictions.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>The share of the approach speed that is given back. A contact uses the greater of its two.</summary>
    public float Bounce { get; set; }

    public Body2D? Body => FindBody<Body2D>();

    /// <summary>In the world.</summary>
    public Rect Bounds => Outline.Bounds;

    internal SolidShape Solid { get; }

    /// <summary>Rises whenever the shape is edited.</summary>
    internal int Version { get; private set; }

    internal Matrix3x2 ToWorld
    {
        get
        {
            ref readonly var world = ref Node.World;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>In the world, where the node is now.</summary>
    internal Outline Outline
    {
        get
        {
            var toWorld = ToWorld;
            if (toWorld != _outlinedAt || Version != _outlinedVersion)
            {
                (_outlinedAt, _outlinedVersion) = (toWorld, Version);
                Trace(_outline, toWorld);
            }

            return _outline;
        }
    }

    internal override (Vector3 Min, Vector3 Max) Reach
    {
        get
        {
            var bounds = Bounds;
            return (bounds.Min.WithZ(0), bounds.Max.WithZ(0));
        }
    }

    internal override bool IsPresent => IsTrigger || Owner is not Body2D { Simulated: false };

    public bool Contains(Vector2 worldPoint) => Outline.Contains(worldPoint);

    /// <summary>Whether this overlaps or rests against a collider on one of the layers, its own body's aside.</summary>
    public bool IsTouching(LayerMask layers)
    {
        var body = Body;
        foreach (var other in World2D.Colliders)
        {
            if (other != this && other.IsOn(layers) && Outline.Overlaps(other.Outline, TouchingGap) && (body is null || other.Body != body))
            {
                return IsRunning;
            }
        }

        return false;
    }

    internal bool IsOn(LayerMask? layers) => layers?.Contains(Node.Layer) != false && IsPresent;

    /// <summary>Replaces an outline with this shape, carried from the node's units into another space.</summary>
    internal void Trace(Outline outline, Matrix3x2 toSpace)
    {
        outline.Clear();
        AddPieces(outline, Matrix3x2.CreateTranslation(Offset) * toSpace);
    }

    internal override bool Intersects(Collider other) => Outline.Overlaps(((Collider2D)other).Outline);

    internal override void Report(in Touch touch, TouchPhase phase)
    {
        var other = (Collider2D)touch.Other;
        if (touch.IsOverlap)
        {
            ReportOverlap(other, phase);
        }
        else
        {
            ReportContact(new Contact2D(this, other, touch.Point.XY, touch.Normal.XY, touch.RelativeVelocity.XY), phase);
        }
    }

    /// <summary>How much a matrix stretches each axis, whatever it turns or flips.</summary>
    private protected static Vector2 StretchOf(in Matrix3x2 matrix) => new(matrix.X.Length(), matrix.Y.Length());

    /// <summary>Round things stay round, and grow with the longer axis.</summary>
    private protected static float Stretched(float radius, in Matrix3x2 matrix) => radius * MathF.Max(matrix.X.Length(), matrix.Y.Length());

    private protected abstract void AddPieces(Outline outline, in Matrix3x2 toSpace);

    private protected void Reshape() => Version++;

    private protected void Reshape<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (!setting.Equals(value))
        {
            setting = value;
            Reshape();
        }
    }

    private protected override void OnRunningChanged(bool running)
    {
        base.OnRunningChanged(running);
        World2D.Colliders.SetMember(this, running);
        Solid.Leave();
    }
}
