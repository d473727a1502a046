/*
 * Turns what happens to Tuska's body into skeleton animations and moods of her pet. PlayerGrab
 * reports throws, landings and rest, and LeatherController reports the release of the vine.
 * Squashes play on a track of their own, over the pose beneath. What is playing now, together with
 * _standUpQueued, decides whether a skid may start or end.
 */
namespace Vantaro.Games.TailSwing.Swinger;

/// <summary>How Tuska and her pet act out what happens to her body.</summary>
public sealed class TuskaFigure(Skeleton skeleton, Pet pet) : Component
{
    private const string Idle = "idle", Throwing = "ts_throw", Holding = "ts_hold_idle";
    private const string Skidding = "wujuju", Squashed = "wujuju_bouncy", StandingUp = "wujuju_standup";
    private const int Overlay = 1;
    private const float PlainFallChance = 0.75f;
    private const float HalfBlink = 0.07f;

    /// <summary>
    /// PlayerGrab calls StandUp in every tick in which she is free and not moving up or down, so
    /// without this flag the same animations would be queued again and again. The next skid clears
    /// it.
    /// </summary>
    private bool _standUpQueued;

    public Skeleton Skeleton => skeleton;

    public void Hover() => skeleton.Play("turbo2", loop: true);

    public void Rush() => skeleton.Play("turbo", loop: true);

    public void ComeOut()
    {
        skeleton.Play("come_out");
        pet.Cheer();
    }

    public void Throw()
    {
        // Clears a squash left from a landing, which would otherwise play on over the throw.
        skeleton.PlayEmpty(Overlay);
        skeleton.PlayThenLoop(Throwing, Holding);
        pet.SetDizzy(false);
    }

    public void LetGo(bool onGround)
    {
        if (onGround)
        {
            skeleton.Play(Idle, loop: true);
        }
        else
        {
            skeleton.PlayThenLoop(Rand.Value < PlainFallChance ? "ts_fall" : "ts_throw_turn", "ts_fall_idle");
        }
    }

    public void Bounce() => skeleton.PlayThenLoop("ts_bounce", Holding);

    public void Squash() => skeleton.Play(Squashed, track: Overlay);

    public void Skid()
    {
        // Touching the ground during the wind-up must not cut the throw short.
        if (!skeleton.IsPlaying(Throwing))
        {
            skeleton.Play(Skidding, loop: true);
            _standUpQueued = false;
        }
    }

    /// <summary>Ends a skid, if she is in one.</summary>
    public void StandUp()
    {
        if (skeleton.IsPlaying(Skidding) && !_standUpQueued)
        {
            _standUpQueued = true;
            skeleton.QueueEmpty(Overlay);
            skeleton.Queue(StandingUp);
            skeleton.Queue(Idle, loop: true);
        }
    }

    public void Wave() => skeleton.PlayThenLoop("hi", Idle);

    public void Daze()
    {
        skeleton.PlayThenLoop("hit", "dizzy");
        pet.SetDizzy(true);
    }

    /// <summary>
    /// Each blink takes 0.14 seconds, half hidden and half shown, so five take 0.7. She ends
    /// visible.
    /// </summary>
    public IEnumerator<Wait> HitBlend(int times)
    {
        for (var blink = 0; blink < times; blink++)
        {
            skeleton.Node.Active = false;
            yield return Wait.Seconds(HalfBlink);
            skeleton.Node.Active = true;
            ManagerSound.PlaySound(ManagerSound.CommonSounds.Blinks);
            yield return Wait.Seconds(HalfBlink);
        }
    }

    protected override void Begin()
    {
        skeleton.SetMix(Idle, Throwing, 0.1f);
        skeleton.SetMix(Skidding, Throwing, 0.5f);
        skeleton.SetMix(Squashed, Throwing, 0.5f);
        // No blend here: a skid or a stand-up replaces the throw at once.
        skeleton.SetMix(Throwing, Skidding, 0);
        skeleton.SetMix(Throwing, StandingUp, 0);
        skeleton.Play(Idle, loop: true);
    }
}
