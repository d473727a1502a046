using Quorvel.AdsManager;
using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Minigames;

// From a lost life to the finish screen.
public abstract partial class Minigame<T>
{
    private const float MultiplierResumeDelay = 3;
    private const float GameOverHoldTime = 0.5f;
    private const float TimeBeforeEndAnimation = 1;

    private bool _alreadyShowedRevivePopup;

    /// <summary>From <see cref="End"/> on.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>What the game said to <see cref="End"/>. Only the score decides the result.</summary>
    public bool Victory { get; private set; }

    /// <summary>The outcome of the last <see cref="CheckRevivePopup"/>.</summary>
    public bool PlayerSawAdToRevive { get; set; }

    /// <summary>To be asked after a life has been taken. It stops the coin multiplier and pauses the music.</summary>
    /// <param name="useLifeCards">Whether to play a life card here; otherwise the game runs <see cref="UseLifeCard"/> itself.</param>
    /// <returns>Whether neither a life nor a life card is left.</returns>
    public bool IsGameOver(bool useLifeCards)
    {
        if (Main.IsInvicible)
        {
            CurrentLives = Math.Max(CurrentLives, 1);
            Hud.SetLives(CurrentLives, fromCard: false);
            return false;
        }

        CutMultiplierShort();
        ManagerSound.PauseMusic();
        CurrentLives = Math.Max(CurrentLives, 0);
        if (InstantiateHud)
        {
            Hud.SetLives(CurrentLives, fromCard: false);
        }

        if (CurrentLives > 0)
        {
            if (!AllMultipliersCardsEnded())
            {
                StartRoutine(DelayResumeMultiplierRoutine(MultiplierResumeDelay));
            }

            return false;
        }

        var hasLifeCard = FirstCard(CardKind.Life) is not null;
        if (hasLifeCard && useLifeCards)
        {
            StartRoutine(UseLifeCard(useMultiplier: !AllMultipliersCardsEnded()));
        }

        return !hasLifeCard;
    }

    /// <summary>Offers a life for an ad, once in a play that has come far enough. See <see cref="PlayerSawAdToRevive"/>.</summary>
    public IEnumerator<Wait> CheckRevivePopup()
    {
        PlayerSawAdToRevive = false;
        if (CoreTutorial.CoreTutorialEnabled || _alreadyShowedRevivePopup
            || !AdsManager.IsRewardedVideoReady() || Hud.Score < MinScoreToWin)
        {
            yield break;
        }

        yield return Wait.For(UntilUnpaused());
        var popup = Main.Instance.PopupManager.ShowRevivePopup(revived => PlayerSawAdToRevive = revived);
        yield return Wait.Until(() => popup.PlayerMadeChoice);
        _alreadyShowedRevivePopup = true;
        if (PlayerSawAdToRevive)
        {
            CurrentLives++;
            Hud.SetLives(CurrentLives, fromCard: true);
        }

        // Whatever comes next, play or the game-over banner, comes once the offer has shrunk away, never under it.
        yield return Wait.Until(() => popup.IsDestroyed || !popup.Node.Active || !popup.IsClosing);
    }

    /// <summary>Ends the play: the banner, the game's own end animation, and then the finish screen.</summary>
    public void End(bool victory)
    {
        if (!IsEnding)
        {
            IsEnding = true;
            ManagerSound.PlayNarration(ManagerSound.CommonSounds.GameOverNarration);
            StartRoutine(Ending(victory));
        }
    }

    /// <summary>The game's own farewell. The finish screen waits for it.</summary>
    protected abstract IEnumerator<Wait> EndAnimation();

    // Play runs on while the pause popup comes in. A popup opened over it then would freeze, and cover its buttons for good.
    private static IEnumerator<Wait> UntilUnpaused()
    {
        while (ExitGamePopup.IsOpen)
        {
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Ending(bool victory)
    {
        ProgressEffects.Instance.LoseGameSoundFX();
        Set.Banner.Node.Active = true;
        Set.Banner.UpdateText("GAME OVER");
        Set.Banner.AnimateText(GameOverHoldTime);
        yield return Wait.Seconds(TimeBeforeEndAnimation);
        yield return StartRoutine(EndAnimation());
        yield return Wait.For(UntilUnpaused());
        (GameFinished, Victory) = (true, victory);
        OnEndLevel();
    }

    private void OnEndLevel()
    {
        ManagerSound.StopNarration();
        var score = Hud.Score;
        var won = score > MinScoreToWin || CoreTutorial.CoreTutorialEnabled;
        Hud.ExtraHudEnabled = false;
        PlayReports.Ended(CharacterId, won, CurrentLevel);
        Main.Instance.PopupManager.ShowFinishScreen(score, CharacterId, CollectedCoins, TimePlayedInSeconds, won);
    }
}
