/*
 * Settles the results of a play and then leads the player out of it. SetupAndShow stores the
 * figures, opens the popup and calls BeginSequence, which gives the character its XP, saves a
 * record and brings the character on. From there one routine takes over: WinSequence runs a score
 * step, then the chest, and loads the hub, while LossSequence shows the loss step and leaves the
 * rest to its buttons.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Minigames.Finish;

/// <summary>Closes every play. A win runs through its score and its chest to the hub; a loss waits for retry or home.</summary>
public sealed class GameFinishScreenController(ModalFrame frame) : PopupController(frame)
{
    private const float EntranceTime = 0.3f;
    private const float TimeBeforeChest = 0.2f;

    private CharacterId _characterId;
    private int _score;
    private int _collectedCoins;

    public required ShowScoreScreen ShowScoreScreen { get; init; }

    public required ShowScoreScreen LoseScreen { get; init; }

    public required ShowHighScoreScreen ShowHighScoreScreen { get; init; }

    public required GiveMaterialsScreen GiveMaterialsScreen { get; init; }

    /// <summary>The podium, with the character's feet at its origin.</summary>
    public required Node CharacterParent { get; init; }

    public required ParticleEmitter Confetti { get; init; }

    /// <summary>Seconds that the play took, as the game reported them.</summary>
    public int GameDuration { get; private set; }

    public void SetupAndShow(int score, CharacterId playingCharacterID, int collectedCoins, int gameDuration, bool wonGame)
    {
        (_score, _collectedCoins, GameDuration) = (score, collectedCoins, gameDuration);
        // An id of 0 counts as ROVO, and the XP, the high score and the skeleton all go by the id
        // kept here.
        _characterId = playingCharacterID == 0 ? CharacterId.ROVO : playingCharacterID;
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_SHOP);
        ShowAnimated(avoidPopupScaling: true);
        BeginSequence(wonGame);
    }

    private void BeginSequence(bool wonGame)
    {
        // Read before a record is saved, so the steps show the earlier best. Against a best of
        // 100, a score of 101 is a record and 100 is not.
        var highScore = ManagerUser.GetHighScore(_characterId);
        var isRecord = _score > highScore;
        var xp = GameEconomyManager.Instance.GetGameCharacterXPRewardByCollectedCoins(_collectedCoins);
        ManagerCharacters.Instance.AddCharacterXP(_characterId, xp);
        if (isRecord)
        {
            ManagerUser.SetNewHighScore(_characterId, _score);
            // A record in a lost play leaves the flag as it was, and a flag that is already set
            // stays set.
            Main.Instance.rateManager.MustShowRating |= wonGame;
        }

        // Losing comes first: a record in a lost play is saved, but still gets the losing clip.
        BringOnCharacter(!wonGame ? "finish_lose" : isRecord ? "finish_high" : "finish_win");
        StartRoutine(wonGame ? WinSequence(highScore, isRecord) : LossSequence(highScore));
    }

    private void BringOnCharacter(string clip)
    {
        var character = CharacterParent.AddChild("Character").Add(ManagerCharacters.Instance.GetCharacterSkeletonTemplate(_characterId)());
        character.Play(clip, loop: true);
        // Must be read before the next line sets the scale to 0, or the podium would have no size
        // to grow back to.
        var size = CharacterParent.Scale;
        (CharacterParent.Scale, character.Node.Scale) = (0, 0);
        CodeAnimation.Animate(CharacterParent, EntranceTime, CurveType.OUT_BACK, scale: size);
        // Waits for the podium, so the character grows from 0.3 s to 0.6 s.
        CodeAnimation.Animate(character.Node, EntranceTime, CurveType.OUT_BACK, delay: EntranceTime, scale: 1);
    }

    private IEnumerator<Wait> WinSequence(int highScore, bool isRecord)
    {
        yield return Wait.Seconds(EntranceTime);
        if (isRecord)
        {
            ShowHighScoreScreen.SetupAndShow(_score);
        }
        else
        {
            ShowScoreScreen.SetupAndShow(_score, highScore);
        }

        GameFinishSubScreen scoreStep = isRecord ? ShowHighScoreScreen : ShowScoreScreen;
        Confetti.Play();
        yield return Wait.For(scoreStep.StartFullAnimation(noOutAnimation: false));
        scoreStep.Node.Active = false;

        yield return Wait.Seconds(TimeBeforeChest);
        GiveMaterialsScreen.SetupAndShow(_characterId);
        yield return Wait.For(GiveMaterialsScreen.StartFullAnimation(noOutAnimation: false));
        HideAnimated();
        Transition.Load(SceneNames.MissionControl);
    }

    private IEnumerator<Wait> LossSequence(int highScore)
    {
        yield return Wait.Seconds(EntranceTime);
        LoseScreen.SetupAndShow(_score, highScore);
        // Without an out animation the step stays on screen, with its retry and home buttons in
        // reach.
        yield return Wait.For(LoseScreen.StartFullAnimation(noOutAnimation: true));
    }
}
