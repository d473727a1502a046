namespace Vantaro.Engine.Physics3D;

/// <summary>A box or a sphere, given in its node's units. As a solid it acts as its <see cref="Bounds"/>.</summary>
public abstract class Collider3D : Collider
{
    /// <summary>The most places along its way at which a swept trigger is tried in one step.</summary>
    private const int MaxSweepSamples = 128;

    private Box? _lastBounds;

    private protected Collider3D()
    {
    }

    public Vector3 Offset { get; set; }

    /// <summary>Also overlaps what it crossed since the last step, as a blade must. Switch it off to move it unnoticed.</summary>
    public bool Swept { get; set; }

    public Body3D? Body => FindBody<Body3D>();

    /// <summary>In the world.</summary>
    public abstract Box Bounds { get; }

    /// <summary>The bounds as of the current step.</summary>
    internal Box StepBounds { get; private set; }

    /// <summary>The way that the collider has come since the last step; nothing if it was switched on since.</summary>
    internal Vector3 Travel => StepBounds.Center - (_lastBounds ?? StepBounds).Center;

    internal override (Vector3 Min, Vector3 Max) Reach
    {
        get
        {
            var (min, max) = Swept ? StepBounds.Union(StepBounds.Moved(-Travel)) : StepBounds;
            return (min, max);
        }
    }

    /// <summary>How far the bounds' corners are rounded off: wholly for a sphere.</summary>
    private protected virtual float Rounding => 0;

    internal void Measure() => StepBounds = Bounds;

    internal void EndStep() => _lastBounds = StepBounds;

    /// <summary>How far along a segment it enters the shape, from 0 to 1.</summary>
    internal virtual float? Cast(Vector3 from, Vector3 way) => Bounds.Entry(from, way)?.Fraction;

    internal override bool Intersects(Collider other)
    {
        var that = (Collider3D)other;
        var rounding = Rounding + that.Rounding;
        var reach = (StepBounds.Size + that.StepBounds.Size) / 2;
        var apart = StepBounds.Center - that.StepBounds.Center;
        var travel = (Swept ? Travel : Vector3.Zero) - (that.Swept ? that.Travel : Vector3.Zero);

        var stride = MathF.Min(reach.X, MathF.Min(reach.Y, reach.Z)) / 2;
        var samples = Math.Clamp(Maths.Ceiling(travel.Length() / stride), 1, MaxSweepSamples);
        for (var i = 0; i < samples; i++)
        {
            var gap = Vector3.Abs(apart - travel * i / samples) - reach + new Vector3(rounding);
            if (Vector3.Max(gap, Vector3.Zero).LengthSquared() <= rounding * rounding)
            {
                return true;
            }
        }

        return false;
    }

    internal override void Report(in Touch touch, TouchPhase phase)
    {
        var other = (Collider3D)touch.Other;
        if (touch.IsOverlap)
        {
            ReportOverlap(other, phase);
        }
        else
        {
            ReportContact(new Contact3D(this, other, touch.Point, touch.Normal, touch.RelativeVelocity), phase);
        }
    }

    private protected override void OnRunningChanged(bool running)
    {
        base.OnRunningChanged(running);
        World3D.Colliders.SetMember(this, running);
        _lastBounds = null;
    }
}
