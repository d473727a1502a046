/*
 * Handles a blow or a fall, from the moment it happens until the runner is back on the track or
 * the game ends. Collision and Falling each start a routine that goes through CommonEnd, which
 * halts everything, to LoseLife and, if play goes on, to NewLife. GameFinished is set at the start
 * and cleared only by the delayed step in PlayAgain, so further blows in between are ignored.
 * CommonEnd saves the track's and particles' speeds, which the new life restores.
 */
using Vantaro.Games.TrackRunner.Player;
using static Vantaro.Games.TrackRunner.Player.PlayerAnimationsRunner;

namespace Vantaro.Games.TrackRunner;

// Hits, falls and new lives.
public sealed partial class Controller
{
    private const float BrakeTime = 0.25f;
    private const float DazeTime = 0.6f, LostLifeTime = 0.4f;
    private const float NewLifeDelay = 1, RevivalDelay = 2;
    private const float CameraReturnTime = 0.25f, PlayerReturnTime = 0.5f, ResumeDelay = 0.55f;
    private const float TimeInmune = 5, SteadyInmuneTime = 0.75f * TimeInmune;
    private const int Blinks = 5;

    private static readonly AudioClip[] CharacterImpactSFX = ["effects/track-runner/ouch-1", "effects/track-runner/ouch-2"];

    /// <summary>
    /// Holds one speed for each of Track.Particles, in the same order, since NewLife reads it by
    /// index.
    /// </summary>
    private float[] _speedParticles = [];

    /// <summary>The track's speed when the life was lost.</summary>
    private float _velocity;

    /// <summary>
    /// Replaces the number of lives and does not add to it.
    /// </summary>
    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    public void Collision()
    {
        if (!GameFinished)
        {
            StartRoutine(HitRoutine());
        }
    }

    public void Falling()
    {
        if (!GameFinished)
        {
            StartRoutine(FallRoutine());
        }
    }

    /// <summary>
    /// Hides on even steps and shows on odd ones, so the node ends visible. Five blinks of 0.375
    /// seconds make ten steps of 0.1875.
    /// </summary>
    private static IEnumerator<Wait> NodeBlink(Node node, int blinkTimes, float timeBetweenBlink)
    {
        for (var i = 0; i < 2 * blinkTimes; i++)
        {
            node.Active = i % 2 == 1;
            yield return Wait.Seconds(timeBetweenBlink / 2);
        }
    }

    private IEnumerator<Wait> HitRoutine()
    {
        CommonEnd();
        CameraShake.Soft3DShake();
        ManagerSound.PauseMusic();
        _source?.Pause();
        ManagerSound.PlaySound("effects/track-runner/hit", randomize: true);
        ManagerSound.PlaySound(Rand.Pick(CharacterImpactSFX), randomize: true);
        ManagerSound.PlaySound(ManagerSound.CommonSounds.DizzySound);
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        Moves.Animate(State.HIT);
        yield return Wait.Frame;
        yield return Wait.Seconds(DazeTime);
        yield return Wait.For(LoseLife());
    }

    private IEnumerator<Wait> FallRoutine()
    {
        CommonEnd();
        ManagerSound.PlaySound(ManagerSound.CommonSounds.HighFall);
        Moves.Animate(State.FALL);
        yield return Wait.For(LoseLife());
    }

    // Input stays refused through GameFinished, whatever held it before the blow.
    private void CommonEnd()
    {
        Moves.PreventMove = false;
        GameFinished = true;
        Tutorial.Stop();
        Moves.StopLaneChange();
        CoinManager.Stop();
        StopRound();

        // The spread copies the speeds at once, before the loop below sets them to 0.
        _speedParticles = [.. Track.Particles.Select(particles => particles.SimulationSpeed)];
        foreach (var particles in Track.Particles)
        {
            particles.SimulationSpeed = 0;
        }

        Track.Particles[^1].Stop();
        Track.Particles[^1].Clear();
        // Must be read before the brake starts, or the new life would begin at a reduced speed.
        _velocity = Track.CurrentVelocity;
        StartRoutine(Track.SpeedRoutine(0, BrakeTime));
    }

    private IEnumerator<Wait> LoseLife()
    {
        Hud.LostLife();
        // Going from 1 life to 0 gives true, from 2 to 1 false. It is taken now because a life
        // card or a revival may change the count before NewLife needs it.
        var wasLast = --CurrentLives == 0;
        yield return Wait.Seconds(LostLifeTime);
        if (IsGameOver(useLifeCards: true))
        {
            yield return Wait.For(CheckRevivePopup());
            if (!PlayerSawAdToRevive)
            {
                End(victory: true);
                yield break;
            }
        }

        yield return Wait.For(NewLife(wasLast));
    }

    private IEnumerator<Wait> NewLife(bool playerShouldBeDead)
    {
        // The order matters: OffRoutines clears Inmune, so immunity has to be set after it.
        OffRoutines();
        SetInmune(true);
        yield return Wait.Seconds(playerShouldBeDead ? RevivalDelay : NewLifeDelay);

        _source?.Play();
        ManagerSound.ResumeMusic();
        PlayAgain();
        foreach (var (index, particles) in Track.Particles.Index())
        {
            particles.SimulationSpeed = _speedParticles[index];
            particles.Play();
        }

        yield return Wait.For(Player.Shield.ShieldInit());
        // Started without waiting, so that the shield runs alongside the steady 3.75 seconds and
        // the blinking that follows.
        StartRoutine(Player.Shield.ShieldActive(TimeInmune));
        yield return Wait.Seconds(SteadyInmuneTime);
        yield return Wait.For(NodeBlink(Player.PlayerAnimations.Skeleton.Node, Blinks, SteadyInmuneTime / (2 * Blinks)));

        // The handle is kept so that OffRoutines can stop this ending if a power-up is picked up
        // meanwhile.
        _routineShield = StartRoutine(Player.Shield.ShieldEnd());
        SetInmune(false);
        Player.MoveWithGravity(true);
    }

    /// <summary>Floats Melka back to the middle lane, where she hovers until she moves or her shield ends.</summary>
    private void PlayAgain()
    {
        (Moves.PreventMove, Moves.IsHeld, Moves.PlayerIndexPos) = (true, false, Course.MiddleLane);
        Track.CurrentVelocity = _velocity;
        Moves.StandUp();
        Player.MoveWithGravity(false);

        var x = Course.LaneX(Course.MiddleLane);
        // The tutorial's hand waits until the camera is back over the middle lane.
        CodeAnimation.Animate(CameraShake.Node, CameraReturnTime, CurveType.LINEAR, x: x, localPos: false, onComplete: () =>
        {
            if (Tutorial.HandEnabled)
            {
                Tutorial.Restart();
            }
        });
        CodeAnimation.Animate(
            Player.Node, PlayerReturnTime, CurveType.LINEAR, x: x, y: PlayerMoves.YStart, z: Course.PlayerZPos, localPos: false);
        // At 0.55 seconds this comes just after the 0.5 second glide, so she is in her lane before
        // input and blows count again.
        After(ResumeDelay, () =>
        {
            // GameFinished must be false before PrepareRound, because the meteorite loop it starts
            // ends as soon as it finds the flag set.
            GameFinished = Moves.PreventMove = false;
            CoinManager.Init(SpawnCoinTime, CoinPoolGrowth, FirstCoinDelay);
            StartCounter();
            PrepareRound();
        });

        Moves.Animate(State.RUN, force: true);
        Track.MakeMap();
        Player.PlayerAnimations.VFXStars(false);
    }
}
