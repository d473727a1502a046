namespace Vantaro.Core.Minigames;

/// <summary>The bubble around a player who cannot be hurt. It only shows; being safe is the game's own state.</summary>
public sealed class Shield(Skeleton shieldSkeleton) : Component
{
    private const float GrowTime = 1;
    private const float HumFadeInTime = 0.3f;
    private const float SteadyShare = 0.75f;
    private const float HalfBlinkShare = 0.0375f;
    private const int Blinks = 5;
    private const string In = "in";

    private static readonly string[] Idles = ["wobble", "breathe"];

    private Routine? _opened;
    private Routine? _scaling;
    private AudioSource? _source;
    private bool _hasOpened;

    /// <summary>Raised when the bubble has gone.</summary>
    public event Action? OnShieldEnd;

    private Node Bubble => shieldSkeleton.Node;

    /// <summary>A shield to hang under a player. It hides itself until it is opened.</summary>
    /// <param name="diameter">In the parent's units.</param>
    public static Shield Create(float diameter, int order = 0)
    {
        var node = new Node("Shield");
        var skeleton = node.AddChild("Bubble").Add(new Skeleton("minigames/shield") { Order = order });
        skeleton.Node.Scale = diameter / skeleton.RestBounds.Width;
        return node.Add(new Shield(skeleton));
    }

    /// <summary>Grows for a second, stays for 1.125 times <paramref name="duration"/>, and shrinks for a second.</summary>
    public void OpenShield(float duration)
    {
        ResetAll();
        Node.Active = true;
        _opened = StartRoutine(Sequence(duration));
    }

    public IEnumerator<Wait> ShieldInit()
    {
        _hasOpened = true;
        Node.Scale = 0;
        (Node.Active, Bubble.Active) = (true, true);
        ManagerSound.PlaySound(ManagerSound.CommonSounds.ShieldOn);
        ScaleTo(1);
        shieldSkeleton.Play(In);
        yield return Wait.Seconds(GrowTime);
    }

    /// <summary>Hums for three quarters of <paramref name="time"/>, and then blinks for three eighths of it.</summary>
    public IEnumerator<Wait> ShieldActive(float time)
    {
        shieldSkeleton.Play(Rand.Pick(Idles), loop: true);
        _source ??= ManagerSound.PlaySoundCustom(ManagerSound.CommonSounds.ShieldDuring, loop: true, setParent: Node);
        _source.Play();
        ManagerSound.FadeSound(_source, HumFadeInTime, 0, 1);
        yield return Wait.Seconds(SteadyShare * time);

        // A routine of its own, so that a reset cannot leave the bubble blinked off.
        yield return StartRoutine(Blink(HalfBlinkShare * time));
    }

    public IEnumerator<Wait> ShieldEnd(float delay = 0)
    {
        if (delay != 0)
        {
            yield return Wait.Seconds(delay);
        }

        ManagerSound.PlaySound(ManagerSound.CommonSounds.ShieldOff);
        ScaleTo(0);
        if (_source is not null)
        {
            ManagerSound.FadeSound(_source, GrowTime, 1, 0);
        }

        yield return Wait.Seconds(GrowTime);
        Node.Active = false;
        OnShieldEnd?.Invoke();
    }

    /// <summary>Stops <see cref="OpenShield"/> and the hum, and leaves the bubble as it is.</summary>
    public void ResetAll()
    {
        _opened?.Stop();
        CodeAnimation.Stop(_scaling);
        _source?.Stop();
        _source?.Volume = 0;
    }

    protected override void Begin() => Node.Active = _hasOpened;

    private IEnumerator<Wait> Sequence(float duration)
    {
        yield return Wait.For(ShieldInit());
        yield return Wait.For(ShieldActive(duration));
        yield return Wait.For(ShieldEnd());
    }

    private IEnumerator<Wait> Blink(float halfBlink)
    {
        for (var i = 0; i < Blinks; i++)
        {
            Bubble.Active = false;
            ManagerSound.PlaySound(ManagerSound.CommonSounds.Blinks);
            yield return Wait.Seconds(halfBlink);
            Bubble.Active = true;
            yield return Wait.Seconds(halfBlink);
        }
    }

    private void ScaleTo(float scale)
    {
        CodeAnimation.Stop(_scaling);
        _scaling = CodeAnimation.Animate(Node, GrowTime, CurveType.OUT_QUAD, scale: scale);
    }
}
