namespace Vantaro.Core.Widgets.Effects;

/// <summary>Lets a node drift about its place, and rock if wanted. Switch it off with <see cref="Component.Enabled"/>.</summary>
public sealed class FloatingMovement : Component
{
    private Vector3 _originalPosition;
    private Vector2 _angle;
    private Vector2 _amplitude;
    private float _rockDirection = 1;

    /// <summary>The range from which the sideways reach is drawn.</summary>
    public Between XAmplitude { get; init; } = (0.01f, 0.05f);

    public Between YAmplitude { get; init; } = (0.01f, 0.05f);

    /// <summary>Radians a frame.</summary>
    public float XSpeed { get; init; } = 0.01f;

    /// <summary>Radians a frame.</summary>
    public float YSpeed { get; init; } = 0.01f;

    public bool CanRotate { get; init; }

    /// <summary>Degrees each way.</summary>
    public float MaxRotation { get; init; } = 15;

    /// <summary>Radians a second.</summary>
    public float RotationSpeed { get; init; } = 0.5f;

    /// <summary>Starts afresh about wherever the node is now.</summary>
    public void Enable()
    {
        Enabled = true;
        _originalPosition = Node.LocalPosition;
        _angle = new Vector2(Rand.Range(0, MathF.Tau), Rand.Range(0, MathF.Tau));
        _amplitude = new Vector2(Rand.Range(XAmplitude.Min, XAmplitude.Max), Rand.Range(YAmplitude.Min, YAmplitude.Max));
        _rockDirection = Rand.Value < 0.5f ? -1 : 1;
        Place();
    }

    protected override void OnCreated()
    {
        _originalPosition = Node.LocalPosition;
        if (Enabled)
        {
            Enable();
        }
    }

    protected override void Tick()
    {
        if (Time.Delta != 0)
        {
            _angle = new Vector2(Maths.Repeat(_angle.X + XSpeed, MathF.Tau), Maths.Repeat(_angle.Y + YSpeed, MathF.Tau));
            Place();
        }
    }

    private void Place()
    {
        Node.LocalPosition = _originalPosition + (_amplitude * new Vector2(MathF.Sin(_angle.X), MathF.Sin(_angle.Y))).WithZ(0);
        if (CanRotate)
        {
            Node.Angle = MaxRotation * MathF.Sin(Time.Now * RotationSpeed * _rockDirection);
        }
    }
}
