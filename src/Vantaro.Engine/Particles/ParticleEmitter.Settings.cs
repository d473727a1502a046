namespace Vantaro.Engine.Particles;

public sealed partial class ParticleEmitter
{
    /// <summary>Particles sent out at once at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second throughout the cycle.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds in a cycle; unless set, the longest <see cref="Lifetime"/>.</summary>
    public float Duration { get => field > 0 ? field : Lifetime.Max; init; }

    public bool Looping { get; init; }

    public bool PlayOnActivation { get; init; }

    /// <summary>Starts as if it had already run for a lifetime, so that snow or stars do not begin from an empty sky.</summary>
    public bool Prewarm { get; init; }

    /// <summary>Destroys the node once the effect, with those below it, has played out.</summary>
    public bool DestroyWhenDone { get; init; }

    /// <summary>Particles stay where they were sent out; otherwise they move, turn and scale with the node.</summary>
    public bool WorldSpace { get; init; }

    /// <summary>Goes on while game time stands still.</summary>
    public bool UnscaledTime { get; init; }

    public float SimulationSpeed { get; set; } = 1;

    public int MaxParticles { get; init; } = 500;

    /// <summary>Particles start anywhere in a box of this size around the node.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Particles start this far out along their direction: one number for a ring, a pair from 0 for a disc.</summary>
    public Between Radius { get; init; }

    /// <summary>Degrees anticlockwise from the node's x axis: 90 is up, and the default is all round.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>Units a second along the direction.</summary>
    public Between Speed { get; init; }

    /// <summary>Added to every particle's starting velocity; the way to send them along z.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Units a second squared, down the world whichever way the node is turned. Negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed dies away: it falls to about a third in 1 / drag seconds.</summary>
    public float Drag { get; init; }

    /// <summary>Seconds.</summary>
    public Between Lifetime { get; init; } = 1;

    /// <summary>The sprite's longer side, in world units.</summary>
    public Between Size { get; init; } = 0.3f;

    /// <summary>Degrees at the start.</summary>
    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Points the sprite's x axis along the motion, in place of <see cref="Angle"/> and <see cref="Spin"/>.</summary>
    public bool AlignToMotion { get; init; }

    /// <summary>Lengthens the sprite along its x axis by this factor, for streaks.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Each particle takes one at random.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>A <see cref="Ramp"/> of factors on the size.</summary>
    public float[] SizeOverLife { get; init; } = [];

    /// <summary>A <see cref="Ramp"/> of tints.</summary>
    public Color[] ColorOverLife { get; init; } = [];

    /// <summary>A <see cref="Ramp"/> of opacities. By default a particle fades over the last third of its life.</summary>
    public float[] AlphaOverLife { get; init; } = [1, 1, 1, 0];
}
