/*
 * Plays a speed card out over time: ApplySpeedCard saves the velocity, lets BeginTurbo switch the
 * boost on, waits out the card and then undoes the boost in steps. EnterEarnedLevel follows after
 * a delay and returns the play to its normal course. Both work on _startCounting and _gameStates,
 * the state behind the score and the level clock, so the distance stands still during a card.
 */
using static Vantaro.Games.TrackRunner.Player.PlayerAnimationsRunner;

namespace Vantaro.Games.TrackRunner;

// Under a speed card Melka flies through everything, and the coins come to her.
public sealed partial class Controller
{
    private const float SpeedCardFactor = 4;

    /// <summary>Below this frame rate the track could not be laid fast enough for the full factor.</summary>
    private const float SlowFrameRate = 25, SlowSpeedCardFactor = 2;

    private const float RampTime = 0.5f;

    /// <summary>Seconds of the shield that follows a card.</summary>
    private const float SpeedInmuneDur = 1.75f;

    public override IEnumerator<Wait> ApplySpeedCard(float time)
    {
        var previous = Track.CurrentVelocity;
        BeginTurbo(time);
        // BeginTurbo must run first, as it sets SpeedMultiply: at factor 4 a velocity of 5 eases
        // up to 20.
        StartRoutine(Track.SpeedRoutine(previous * Track.SpeedMultiply, RampTime));
        yield return Wait.Seconds(time);

        Track.SpeedMultiply = 1;
        yield return Wait.For(Track.SpeedRoutine(previous, RampTime));
        Track.EnableMultiplySpeed = false;
        yield return Wait.Seconds(RampTime);

        Moves.Animate(State.RUN, () => Moves.IsTurbo = false, force: true);
        CoinManager.ResetManager();
        Set.SpeedOverlay.EndShader();
        Player.Shield.OpenShield(SpeedInmuneDur);
        After(AllMultipliersCardsEnded() ? RampTime : BannerDelayForCard, EnterEarnedLevel);
    }

    private void BeginTurbo(float time)
    {
        (_startCounting, IsOnSpeedCard) = (false, true);
        Moves.PreventMove = Moves.IsTurbo = true;
        Moves.Animate(State.TURBO, force: true);
        SetInmune(true);
        PlanetSystem.IncrementVelocity();
        Set.SpeedOverlay.StartShader();
        CoinManager.UpdateTimer(SpawnCoinTime);
        StartMagnet(time);
        Track.EnableMultiplySpeed = true;
        Track.SpeedMultiply = Time.Delta > 1 / SlowFrameRate ? SlowSpeedCardFactor : SpeedCardFactor;
    }

    private void EnterEarnedLevel()
    {
        // While another speed card is pending nothing is restored, so the last one to end does it.
        if (!AllVelocityCardsEnded())
        {
            return;
        }

        // Takes the level clock back to zero, so the earned level starts its duration afresh.
        _gameStates.AddSecond(-_gameStates.TimePlayed);
        (_startCounting, IsOnSpeedCard) = (true, false);
        Set.SpeedOverlay.Remove();
        Settings.ForceDifficultLevel((DifficultLevel)FakeLevelAfterSpeedCardEnds);
        // Read after the level is forced, so the speed is that of the new round.
        Track.CurrentVelocity = Round.MinVelocity;
    }
}
