namespace Quorvel.Shaders;

/// <summary>The speed lines that cover the screen while a speed card runs.</summary>
public sealed class SpeedShader(SpeedShader.Side side, Skeleton anim, Skeleton crossing, ParticleEmitter circle) : Component
{
    private const int FadeTrack = 1;
    private const float RemovalDelay = 3;

    private Routine? _removal;

    /// <summary>Which way the player is rushing.</summary>
    public enum Side
    {
        TO_RIGHT,
        TO_UPPER,

        /// <summary>Into the screen.</summary>
        CIRCLE,

        /// <summary>Upwards at a slant.</summary>
        CROSSING,
    }

    private Skeleton Lines => side == Side.CROSSING ? crossing : anim;

    public void StartShader()
    {
        // The clearing up after one card must not cut the next one short.
        _removal?.Stop();
        if (side == Side.CIRCLE)
        {
            circle.Node.Active = true;
            circle.Play();
            return;
        }

        Lines.Node.Active = true;
        Lines.Play("fadein", track: FadeTrack);
        Lines.Play(side == Side.TO_UPPER ? "speed_vertical" : "speed_horizontal", loop: true);
    }

    public void EndShader()
    {
        if (side == Side.CIRCLE)
        {
            circle.Stop();
        }
        else
        {
            Lines.Play("fadeout", track: FadeTrack);
        }
    }

    /// <summary>Switches the lines off once they have had time to fade. The component itself stays.</summary>
    public new void Remove()
    {
        _removal?.Stop();
        _removal = StartRoutine(Utils.ActionRoutine(RemovalDelay, () => anim.Node.Active = crossing.Node.Active = false));
    }
}
