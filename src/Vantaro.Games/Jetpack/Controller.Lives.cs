/*
 * Carries a hit through to the revive or the end of the game. PlayerHit halts the music, the
 * parallax and the layouts, RemoveLive takes the life and decides, and ResetRoutine leads to
 * FlyOn, which sets the world moving again. In between, _crane and _lifeCardUsed remember how the
 * hit came and how it was paid for, until FlyOn clears both.
 */
using Vantaro.Games.Jetpack.Elements;

namespace Vantaro.Games.Jetpack;

// From a hit to the revive or the end. The world stands still in between.
public sealed partial class Controller
{
    private const float ShieldTimeAfterRevive = 5;
    private const float ReviveDelay = 1;
    private const float ReviveDelayWithMultiplier = 2;
    private const float GameOverDelay = 1;

    private Crane? _crane;
    private bool _lifeCardUsed;

    public bool IsPlayerAlive => Player.Alive;
    public bool IsPlayerInvincible => Player.Invincible;

    /// <summary>Whether a hazard that touches Rovo now counts.</summary>
    public bool CanPlayerBeHit => IsPlayerAlive && !IsPlayerInvincible;

    public void PlayerHit()
    {
        ManagerSound.PauseMusic();
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        ParallaxController.PauseParallax();
        MapController.StopLayouts();
        Set.Shake.SoftShake();
        // The pause and the shake above also come for a shielded Rovo, with no hit to lead on to a
        // revive, so callers test CanPlayerBeHit first.
        if (!IsPlayerInvincible)
        {
            Player.Hit();
        }
    }

    public void CraneGrab(Crane crane)
    {
        _crane = crane;
        Player.Hide();
        Player.Stop();
        PlayerHit();
    }

    /// <summary>
    /// Sets the number of lives instead of adding to it. The flag makes the next revive go through
    /// a count-down.
    /// </summary>
    public override void ApplyLifeCard(int lives) => (CurrentLives, _lifeCardUsed) = (lives, true);

    /// <summary>Started by Rovo once he has taken a hit.</summary>
    public IEnumerator<Wait> RemoveLive()
    {
        _coinSpawning = false;
        // The life goes before the test, so IsGameOver judges what is left. A revive won by an ad
        // falls through to the same reset as a spare life.
        CurrentLives--;
        if (IsGameOver(useLifeCards: true))
        {
            yield return Wait.For(CheckRevivePopup());
            if (!PlayerSawAdToRevive)
            {
                (TutorialDone, GameFinished) = (true, true);
                yield return Wait.Seconds(GameOverDelay);
                End(victory: true);
                yield break;
            }
        }

        yield return Wait.For(ResetRoutine());
    }

    private IEnumerator<Wait> ResetRoutine()
    {
        // A life card pays out only after its show.
        yield return Wait.Until(() => CurrentLives > 0);
        // One second if the multiplier cards have ended, otherwise two.
        yield return Wait.Seconds(AllMultipliersCardsEnded() ? ReviveDelay : ReviveDelayWithMultiplier);
        ResetPlayer(countdown: _lifeCardUsed);
        ManagerSound.ResumeMusic();
    }

    private void ResetPlayer(bool countdown)
    {
        if (countdown)
        {
            Set.CountDown.StartCountDown(0, FlyOn);
        }
        else
        {
            FlyOn();
        }
    }

    private void FlyOn()
    {
        ParallaxController.ResumeParallax();
        MapController.ResumeLayouts();
        (_coinSpawning, _lifeCardUsed) = (true, false);
        // Null unless a crane made the catch.
        _crane.OrNone()?.Release();
        _crane = null;
        StartRoutine(Player.Revive());
        PlayerInvicible(ShieldTimeAfterRevive);
    }
}
