namespace Vantaro.Engine.Physics;

/// <summary>
/// A scene's gravity, stepping and layer matrix, for 2D and 3D alike. They hold while the component runs, so they
/// leave with its scene; with several running, the newest holds.
/// </summary>
public sealed class PhysicsSettings : Component
{
    public const float StandardGravity = 9.81f;

    private static readonly List<PhysicsSettings> InForce = [new()];

    /// <summary>For each layer, the bits of the layers that it passes through.</summary>
    private readonly ulong[] _ignored = new ulong[Layer.MaxCount];

    public Vector3 Gravity { get; set; } = new(0, -StandardGravity, 0);

    public Stepping Stepping { get; set; }

    internal static PhysicsSettings Current => InForce[^1];

    /// <summary>Keeps a layer from meeting some others, as solids and as triggers. At first all layers meet.</summary>
    public PhysicsSettings Ignore(Layer layer, LayerMask others)
    {
        _ignored[layer.Index] |= others.Bits;
        return this;
    }

    public PhysicsSettings MeetOnly(Layer layer, LayerMask others) => Ignore(layer, LayerMask.All.Without(others));

    public bool Meet(Layer a, Layer b) => ((_ignored[a.Index] >> b.Index | _ignored[b.Index] >> a.Index) & 1) == 0;

    private protected override void OnRunningChanged(bool running) => InForce.SetMember(this, running);
}

public enum Stepping
{
    /// <summary>Every <see cref="Time.FixedDelta"/>, with bodies drawn between their last two poses.</summary>
    Fixed,

    /// <summary>Once a frame, before the ticks.</summary>
    PerFrame,
}
