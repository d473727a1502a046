using System.Runtime.CompilerServices;

namespace Vantaro.Engine.Animation;

/// <summary>How far one bone is from the way it was drawn.</summary>
internal struct BonePose
{
    private const int ChannelCount = (int)Channel.Alpha + 1;

    private Values _values;

    public static BonePose Rest { get; } = CreateRest();

    /// <summary>An index into <see cref="Rig.Pieces"/>, or <see cref="Rig.NoPiece"/>.</summary>
    public int Piece { get; set; }

    /// <summary>In world units.</summary>
    public readonly Vector3 Offset => new Vector3(this[Channel.X], this[Channel.Y], this[Channel.Z]) / Sprite.SvgUnitsPerWorldUnit;

    public readonly Vector3 Euler => new(this[Channel.AngleX], this[Channel.AngleY], this[Channel.Angle]);

    /// <summary>A squash keeps the area: what it takes from the height it adds to the width.</summary>
    public readonly Vector2 Scale =>
        this[Channel.Scale] * new Vector2(this[Channel.ScaleX] / Squash, this[Channel.ScaleY] * Squash);

    public readonly Color Color => new(Share(Channel.Red), Share(Channel.Green), Share(Channel.Blue), Share(Channel.Alpha));

    private readonly float Squash => MathF.Max(this[Channel.Squash], 0.01f);

    public float this[Channel channel] { readonly get => _values[(int)channel]; set => _values[(int)channel] = value; }

    /// <summary>Pulls the pose back towards an earlier one, keeping <paramref name="weight"/> of itself, and its piece.</summary>
    public void BlendFrom(in BonePose earlier, float weight)
    {
        for (var channel = Channel.X; channel <= Channel.Alpha; channel++)
        {
            // The short way round, or a somersault would unwind itself.
            this[channel] = channel == Channel.Angle
                ? Maths.LerpAngle(earlier[channel], this[channel], weight)
                : float.Lerp(earlier[channel], this[channel], weight);
        }
    }

    private static BonePose CreateRest()
    {
        var rest = default(BonePose);
        rest._values[(int)Channel.Scale..].Fill(1);
        return rest;
    }

    // Eases overshoot, and colours cannot.
    private readonly float Share(Channel channel) => Maths.Clamp01(this[channel]);

    [InlineArray(ChannelCount)]
    private struct Values
    {
        private float _first;
    }
}
