using Vantaro.Core;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Playtest.Players;

namespace Vantaro.Playtest.Playing;

/// <summary>The steps around a play, for a boot on a <see cref="PreparedSave"/>.</summary>
public static class PlaySteps
{
    /// <summary>The whole road: title, hub, garage, cards, play, finish screen and hub again.</summary>
    public static PlayResult PlayThrough(this Driver game, GameEntry entry, PlayPlan plan, int seed)
    {
        game.ReachCardChoice(entry.Character);
        game.ChooseCards(plan.Cards);
        var finger = new Finger(plan.Skill, seed);
        return new PlaySession(game, entry.NewPlayer(finger), finger, plan).Play();
    }

    public static void ReachCardChoice(this Driver game, CharacterId character)
    {
        game.EnterHub();
        game.CloseDailyReward();
        game.LaunchGame(character);
        game.WaitForScene(SceneNames.ChooseGameCards);
    }

    /// <summary>Places the cards, presses play, and returns as the game sets itself up.</summary>
    public static void ChooseCards(this Driver game, params GameCardId[] cards)
    {
        var choice = game.WaitFor<ChooseGameCardsController>();
        foreach (var card in cards)
        {
            // The card takes a slot, or is offered for sale; a full hand has only a flash to answer with.
            var placed = choice.GetChoosenGameCardsList().Count;
            game.TapForAnswer(
                card.ToString(),
                () => placed == choice.CardSlots.Count || choice.GetChoosenGameCardsList().Count > placed
                    || Main.Instance.PopupManager.Showing is [.., BuyCardOverlay]);
        }

        game.TapForAnswer("Play", () => Transition.IsBusy || !Stage.IsLoaded(SceneNames.ChooseGameCards));
        game.WaitUntil(() => !Stage.IsLoaded(SceneNames.ChooseGameCards) && ArcadeHubController.Instance is not null);
    }

    /// <summary>Presses the back key and waits until time stands still. False if the game did not pause.</summary>
    public static bool Pause(this Driver game)
    {
        game.PressKey(Key.Back);
        if (!ExitGamePopup.IsOpen)
        {
            return false;
        }

        game.WaitUntil(() => Time.Scale == 0);
        game.Step();
        return true;
    }

    public static void Resume(this Driver game)
    {
        game.TapForAnswer("Resume", () => !ExitGamePopup.IsOpen || Time.Scale > 0);
        game.WaitUntil(() => !ExitGamePopup.IsOpen && Time.Scale > 0);
    }
}
