/*
 * Checks that the card reward overlay pays out its two cards and the mission's XP exactly once,
 * whether the player leaves during its animation or after it has closed by itself.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.CardRewardOverlay;

namespace Vantaro.Core.Tests.Minigames;

public class CardRewardTests
{
    private const int MissionSeconds = 60;

    /// <summary>
    /// The first three times leave while the overlay is still up, and 4 seconds leaves after it has
    /// gone, since it unloads itself around 2.6 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.65f)]
    [InlineData(1.5f)]
    [InlineData(4)]
    public void TheCardsAndTheXPAreGivenOnceWheneverThePlayerLeaves(float secondsWatched)
    {
        using var folder = new TempFolder();
        using var game = Economy.Boot.UnderTheTopBar(folder.Path);
        CardRewardOverlayInterface.SetUp(GameCardId.ROCKET_GOLD, MissionSeconds, new Vector2(-2, -0.4f), numberOfCards: 2);
        ManagerScenes.LoadSceneOverlay(SceneNames.CardRewardOverlay);
        game.WaitForScene(SceneNames.CardRewardOverlay);
        game.Wait(secondsWatched);
        // The invariant format keeps a decimal point in the picture's name under any system
        // culture.
        game.Shoot(FormattableString.Invariant($"card-reward-{secondsWatched}"));
        Assert.Equal(secondsWatched < 2.6f, Stage.IsLoaded(SceneNames.CardRewardOverlay));

        Transition.Load("Empty");
        // A payout both on leaving and by a late animation step would have happened by now and
        // would read 4 cards instead of 2.
        game.Wait(3);
        Assert.Equal(2, ManagerCards.GetCardQuantity(GameCardId.ROCKET_GOLD));
        Assert.Equal(GameEconomyManager.Instance.GetMissionUserXPReward(MissionSeconds), ManagerUserXP.Instance.UserXP);
    }
}
