namespace Vantaro.Games.LaneCrossing.Hopper;

/// <summary>How Tavin and his pet look, whatever befalls them.</summary>
public sealed class PlayerAnimations(Skeleton skeleton, Pet pet) : Component
{
    private const int Blinks = 4;
    private const float BlinkTime = 0.1f;

    /// <summary>Seconds for which he is under water before he bobs up in his ring.</summary>
    private const float DiveTime = 0.33f;

    public required ParticleEmitter Dust { get; init; }

    /// <summary>The splash, with the bubbles below it.</summary>
    public required ParticleEmitter Bubbles { get; init; }

    public required Node Trails { get; init; }
    public required Node Shadow { get; init; }
    public required Node SwimRing { get; init; }

    public void Run() => skeleton.Play("run", loop: true);

    public void Greet()
    {
        skeleton.PlayThenLoop("wave", "idle");
        pet.Cheer();
    }

    /// <param name="sideways">He turns to face a hop to the left or the right.</param>
    public void Movement(int sideways = 0)
    {
        skeleton.FlipX = sideways == 0 ? skeleton.FlipX : sideways < 0;
        skeleton.PlayThenLoop("hop", "idle");
        ManagerSound.PlaySound(Sounds.Hop, randomize: true);
        Trails.Active = false;
    }

    /// <summary>The answer to a hop that cannot be made.</summary>
    public void Bump()
    {
        if (!skeleton.IsPlaying("bump"))
        {
            skeleton.PlayThenLoop("bump", "idle");
            ManagerSound.PlaySound(Sounds.Rustle);
        }
    }

    public void RaiseDust() => Dust.Play();

    /// <param name="idle">He hovers on the spot.</param>
    public void Turbo(bool idle)
    {
        Trails.Active = true;
        skeleton.Play(idle ? "plane_mode" : "turbo", loop: true);
    }

    public void Drown()
    {
        skeleton.PlayThenLoop("drown", "afloat");
        pet.SetDizzy(true);
        Bubbles.Play();
        (Shadow.Active, SwimRing.Active, SwimRing.Scale) = (false, true, 0);
        CodeAnimation.Animate(SwimRing, DiveTime, CurveType.OUT_BACK, delay: DiveTime, scale: 1);
    }

    public void Hit()
    {
        skeleton.PlayThenLoop("hit", "dizzy");
        pet.SetDizzy(true);
        ProgressEffects.Instance.WinParticlesBurst(Node.Position, playSFX: false, noParent: true);
    }

    public void Idle()
    {
        skeleton.Play("idle", loop: true);
        pet.SetDizzy(false);
        (Shadow.Active, SwimRing.Active) = (true, false);
    }

    public void PlayerShortIntermitent() => StartRoutine(Intermitent());

    protected override void OnCreated()
    {
        skeleton.SetMix("drown", "idle", 0);
        skeleton.SetMix("afloat", "idle", 0);
        skeleton.DefaultMix = 0.05f;
        Idle();
    }

    private IEnumerator<Wait> Intermitent()
    {
        for (var change = 0; change < 2 * Blinks; change++)
        {
            skeleton.Node.Active = change % 2 == 1;
            yield return Wait.Seconds(BlinkTime);
        }
    }
}
