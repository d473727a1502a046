/*
 * Carries out the end of a platform, and the warning before it. The endings all lead to
 * DestroyPlatform, which saves a coin, destroys the node and raises OnDestroyPlatform; they differ
 * in what they wait for, be it the landing animation, a fade or a fuse. The fades, the shake and
 * the dip are kept in fields so that OnDestroyed can stop them.
 */
namespace Vantaro.Games.PlatformJump.Elements;

// The ways in which a platform goes. A template binds one of them to its first landing.
public sealed partial class Platform
{
    private const float FadeTime = 0.75f;
    private const float FadedLifetime = 1;
    private const float FuseTime = 3.5f;

    private static readonly AudioClip SoundPlatformBreak = "effects/platform-jump/crack";
    private static readonly AudioClip SoundPlatformDisappear = "effects/platform-jump/poof";

    private readonly List<Routine> _animationRoutines = [];
    private Routine? _shake;

    /// <summary>The picture of a platform that has no <see cref="Skeleton"/>.</summary>
    public SpriteRenderer? SpriteRenderer { get; init; }

    /// <summary>What <see cref="ChangeSpriteAndDestroy"/> fades in.</summary>
    public SpriteRenderer? SecondRenderer { get; init; }

    /// <summary>An uncollected coin stays where it is.</summary>
    public void DestroyPlatform(float delay)
    {
        // IsCoinSpawnPossible asks for an empty CoinParent, so one coin at most is expected here.
        if (CoinParent.Children is [var coin, ..])
        {
            // Detached before the destroy, because a node takes its children with it.
            coin.SetParent(null);
        }

        Node.Destroy(delay);
        OnDestroyPlatform?.Invoke(this);
    }

    public void Blink(Node render) => StartRoutine(Blinking(render));

    public void DestroyOnAnimationEnd()
    {
        ManagerSound.PlaySound(SoundPlatformBreak, randomize: true);
        // Relies on OnContactStay having stored the track of this landing just before it invokes
        // the ending. Without a skeleton the track is null and nothing is hooked up.
        _skeletonTrack?.Completed += () => DestroyPlatform(0);
    }

    public void FadeAndDestroy()
    {
        // Off at once, since the fading node stays for another second. The landing under way still
        // bounces, as OnContactStay goes on to Bounce after the ending.
        Collider.Enabled = false;
        ManagerSound.PlaySound(SoundPlatformDisappear, randomize: true);
        Fade(SpriteRenderer, 0);
        Stage.Spawn(Controller.Instance.FragileParticles(), Node.Position);
        // The delay of 1 outlasts the fade of 0.75, so the picture is gone before the node is.
        DestroyPlatform(FadedLifetime);
    }

    /// <summary>
    /// Cross-fades the two pictures while the collider stays on, so the platform can be bounced on
    /// until Explode.
    /// </summary>
    public void ChangeSpriteAndDestroy(Sprite secondSprite)
    {
        SecondRenderer?.Sprite = secondSprite;
        SecondRenderer?.Alpha = 0;
        Fade(SpriteRenderer, 0);
        Fade(SecondRenderer, 1);
        StartRoutine(Routines.Do(FuseTime, Explode));
    }

    protected override void OnDestroyed()
    {
        // Otherwise an animation could go on changing a node that is gone.
        _animationRoutines.ForEach(CodeAnimation.Stop);
        CodeAnimation.Stop(_shake);
        CodeAnimation.Stop(_dip);
    }

    private static IEnumerator<Wait> Blinking(Node render)
    {
        const int Blinks = 3;
        const float HalfBlink = 0.1f;
        for (var i = 0; i < Blinks; i++)
        {
            render.Active = false;
            yield return Wait.Seconds(HalfBlink);
            render.Active = true;
            yield return Wait.Seconds(HalfBlink);
        }
    }

    private void Fade(SpriteRenderer? picture, float alpha)
    {
        if (picture is not null)
        {
            _animationRoutines.Add(CodeAnimation.BlendColor(picture, FadeTime, CurveType.OUT_QUAD, a: alpha));
        }
    }

    private void Explode()
    {
        Stage.Spawn(Controller.Instance.ExplodingParticles(), Node.Position);
        ManagerSound.PlaySound(SoundPlatformDisappear, randomize: true);
        DestroyPlatform(0);
    }

    /// <summary>Blinks, and trembles from the end of the landing's dip on.</summary>
    private void Warn()
    {
        // The delay of 0.21 is just past DipTime of 0.2, so RestartY has put the node back before
        // the shake begins. The height is worked out from _startY because LocalY may be part of
        // the way through a dip.
        const float Tremble = 0.05f, TrembleTime = 0.1f, Delay = 0.21f;
        CodeAnimation.Stop(_shake);
        _shake = CodeAnimation.Animate(
            Node, TrembleTime, CurveType.SOFT_LOOP, Delay, x: Node.LocalX - Tremble, y: _startY + Tremble, loop: true);
        // Only the picture blinks; the collider sits on the platform's own node and stays solid.
        Blink(Node.Children[0]);
    }
}
