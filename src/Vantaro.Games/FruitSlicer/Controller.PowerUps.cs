namespace Vantaro.Games.FruitSlicer;

// The pinwheel, which bursts all the fruit, and the snail, which slows it down.
public sealed partial class Controller
{
    private const float SlowTimeFactor = 0.25f;
    private const float SlowPitch = 0.25f;
    private const float PitchBendTime = 1;
    private const float RippleInTime = 0.35f;
    private const float RippleOutTime = 0.45f;
    private const float SoonestBurst = 0.1f;
    private const float LatestBurst = 0.3f;

    private Routine? _slowMotionRoutine;

    public required AudioClip BladeAir { get; init; }

    /// <summary>Seconds of slow motion.</summary>
    public float RelantizarDuration { get; init; } = 3.5f;

    /// <summary>The factor on the time of every flight and spin.</summary>
    public float RelativeTime { get; private set; }

    /// <summary>Back to full speed, or down to slow motion. A speed card overrules both.</summary>
    public void RelativeTimeModify(bool reset)
    {
        if (!SpeedCard)
        {
            RelativeTime = reset ? 1 : SlowTimeFactor;
        }
    }

    /// <summary>Every fruit of the round freezes at once, and bursts a moment later.</summary>
    public void ApplyBreakItAll()
    {
        if (SpawnedFruits.Count == 0)
        {
            return;
        }

        ManagerSound.PlaySound(ManagerSound.CommonSounds.PowerUpInit);
        ManagerSound.PlaySound(BladeAir, randomize: true);
        foreach (var fruit in SpawnedFruits.ToArray())
        {
            fruit.Cut(Rand.Range(SoonestBurst, LatestBurst));
        }
    }

    /// <summary>Starts slow motion, unless it is running.</summary>
    public void ApplyRelantizar()
    {
        if (_slowMotionRoutine is null)
        {
            ManagerSound.PlaySound(ManagerSound.CommonSounds.PowerUpInit);
            _slowMotionRoutine = StartRoutine(PowerUpRoutine());
        }
    }

    private IEnumerator<Wait> PowerUpRoutine()
    {
        ManagerSound.ChangePitch(SourceRewind, PitchBendTime, 1, SlowPitch);
        Fairground.ApplyRewindMode(RippleInTime, 1);
        RelativeTimeModify(reset: false);
        yield return Wait.Seconds(RelantizarDuration);
        EndSlowMotion();
    }

    private void EndSlowMotion()
    {
        RelativeTimeModify(reset: true);
        Fairground.ApplyRewindMode(RippleOutTime, 0);
        ManagerSound.ChangePitch(SourceRewind, PitchBendTime, SlowPitch, 1);
        _slowMotionRoutine = null;
    }
}
