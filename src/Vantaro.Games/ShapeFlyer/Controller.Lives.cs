/*
 * Takes a flight from a hit, through a short recoil, to a shielded flight onward or to the end of
 * the game. Player starts PlayerHit, which shuts off the input, stops the movers and takes a life;
 * Revive follows if the game is not over or the offer was taken up. Revive sets _waitingRecover,
 * and the next coin clears it and hands back the control.
 */
using Vantaro.Games.ShapeFlyer.World;

namespace Vantaro.Games.ShapeFlyer;

// From a hit to the revive or the end. The world recoils, and then stands still.
public sealed partial class Controller
{
    private const float RecoilTime = 0.2f;
    private const float HitTime = 0.5f;
    private const float ReviveDelay = 1.5f;
    private const float DelayAfterOffer = 0.3f;

    private PlayerDrivenMover[] Movers => field ??= [Parallax, Obstacles, Coins];

    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    public IEnumerator<Wait> PlayerHit()
    {
        (HoldingTouch, _startedGame, Player.IgnoreInput) = (false, false, true);
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
        foreach (var mover in Movers)
        {
            mover.SetStop(true);
            StartRoutine(mover.Reverse(RecoilTime));
        }

        Hud.LostLife();
        // Outlasts the recoil, 0.5 against 0.2 seconds, so the world stands still before the life
        // is counted.
        yield return Wait.Seconds(HitTime);

        CurrentLives--;
        if (!IsGameOver(useLifeCards: true))
        {
            Revive(ReviveDelay);
            yield break;
        }

        yield return Wait.For(CheckRevivePopup());
        if (PlayerSawAdToRevive)
        {
            Revive(DelayAfterOffer);
        }
        else
        {
            yield return Wait.Seconds(DelayAfterOffer);
            End(victory: false);
        }
    }

    /// <summary>After the delay Zorrin flies on by himself, shielded, as far as the next coin.</summary>
    public void Revive(float delay) => StartRoutine(Routines.Do(delay, () =>
    {
        (_startedGame, _ignoreInput, HoldingTouch, _waitingRecover) = (true, true, true, true);
        foreach (var mover in Movers)
        {
            mover.SetStop(false);
        }

        Player.IgnoreInput = false;
        // Leaving Hit puts up the shield. HoldingTouch is already true, so his next tick turns
        // Idle into Moving.
        Player.RecoverFromHit();
        ManagerSound.ResumeMusic();
    }));
}
