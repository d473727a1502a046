/*
 * Carries play from a mistake to a count-down or to the end. DeadZone and Bomb each interrupt play
 * and start StopGame, which takes the life, halts the round and then chooses between
 * ReviveSequence and the revive popup. ReviveSequence empties the air and hands Revive to the
 * count-down as its callback. Revive restarts play and only then clears the flags that mark a life
 * as being lost.
 */
using Vantaro.Games.FruitSlicer.Thrown;

namespace Vantaro.Games.FruitSlicer;

// From a missed fruit or a cut bomb to the revive or the end. The interrupted round is thrown again.
public sealed partial class Controller
{
    private const float MissDelay = 2;
    private const float BombDelay = 2.7f;
    private const float BombTimeFactor = 0.1f;
    private const float ReviveDelay = 2;
    private const float ReviveDelayAfterAd = 0.3f;
    private const float MusicFadeTime = 0.5f;

    private Fruit? _fallenFruit;

    /// <summary>A life is being lost, and no other can be until play resumes.</summary>
    private bool _delayLife;

    /// <summary>From a bomb's cut until play resumes.</summary>
    public bool BombEnabled { get; private set; }

    public override void ApplyLifeCard(int lives) => CurrentLives = lives;

    /// <summary>A fruit has fallen uncut.</summary>
    public void DeadZone(Fruit f)
    {
        // Misses during a speed card are free, and so are those after play has stopped or a bomb
        // has been cut.
        if (!CanCut || SpeedCard)
        {
            return;
        }

        Interrupt();
        (EnabledGame, _fallenFruit) = (false, f);
        RelativeDeadZone.ClearList();
        StartRoutine(StopGame(MissDelay));
        ProgressEffects.Instance.WrongOverlayFlash(playSFX: true);
    }

    /// <summary>A bomb has been cut. Everything crawls while it swells.</summary>
    public void Bomb()
    {
        // The first bomb blocks further ones until Revive, and bombs cut while speed cards protect
        // the player do nothing.
        if (BombEnabled || _inmune)
        {
            return;
        }

        Interrupt();
        (BombEnabled, RelativeTime) = (true, BombTimeFactor);
        // The step to the next round may already be waiting, and would clear the air and throw new
        // fruit while the bomb swells.
        _updateRound?.Stop();
        // The life goes only after the 2.7 seconds of swelling, so StopGame adds no delay of its
        // own. A miss instead takes the life at once and waits 2 seconds afterwards.
        StartRoutine(Routines.Do(BombDelay, () => StartRoutine(StopGame(0))));
    }

    private void Interrupt()
    {
        Blade.Hide();
        RemoveHand();
        Sidekick.Flinch();
        ManagerSound.FadeSound(SourceRewind, MusicFadeTime, 1, 0);
    }

    private IEnumerator<Wait> StopGame(float delay)
    {
        // A second call during the same loss ends here, before the life count drops again.
        if (_delayLife)
        {
            yield break;
        }

        _delayLife = true;
        Hud.LostLife();
        CurrentLives--;
        Coins.Stop();
        yield return Wait.Seconds(delay);

        // After a bomb play is still enabled up to this point. Turning it off also ends the loop
        // that counts seconds, so PlayOn can start a fresh one.
        EnabledGame = false;
        Spawner.StopSpawner();
        if (_fallenFruit.OrNone() is { } missed)
        {
            SpawnedFruits.Remove(missed);
            missed.StopMovement();
        }

        (CollectedCoins, TimePlayedInSeconds) = (Coins.CoinsCollected, (int)_minigameStats.TimePlayed);
        if (!IsGameOver(useLifeCards: true))
        {
            yield return Wait.For(ReviveSequence(ReviveDelay));
            yield break;
        }

        yield return Wait.For(CheckRevivePopup());
        if (PlayerSawAdToRevive)
        {
            yield return Wait.For(ReviveSequence(ReviveDelayAfterAd));
        }
        else
        {
            End(victory: true);
        }
    }

    private IEnumerator<Wait> ReviveSequence(float delay)
    {
        // Cleared before the wait, so nothing of the broken round is left when PlayOn starts the
        // spawner again.
        ClearGame();
        Character.StartLoseAnimation();
        yield return Wait.Seconds(delay);
        Set.CountDown.StartCountDown(0, Revive);
    }

    private void Revive()
    {
        ManagerSound.FadeSound(SourceRewind, MusicFadeTime, 0, 1);
        Sidekick.Recover();
        PlayOn();
        // Interrupt took the hand away. If no fruit has burst yet, the lesson is still wanted and
        // starts over.
        if (_enabledHand)
        {
            _handRoutine = StartRoutine(HandTutorial());
        }

        (BombEnabled, _delayLife) = (false, false);
    }
}
