using Vantaro.Core;
using Vantaro.Core.Economy;
using Vantaro.Core.Tutorial;

namespace Vantaro.Playtest.FirstRun;

/// <summary>What must hold of the first run across restarts. Each boot has a sandbox of its own, and they share a data folder.</summary>
public static class FirstRunChecks
{
    /// <summary>Plays the whole tutorial, and sees that the next launch has kept all that it gave.</summary>
    /// <returns>The moments that it went through.</returns>
    public static string[] PlayAndRestart(Run run, bool strayTaps)
    {
        using var folder = new TempFolder();
        var options = new BootOptions { DataFolder = folder.Path };
        var (moments, earned) = Sandbox.Run(() =>
        {
            using var game = App.Start(run, options).SayUnansweredTaps(run.Seed);
            var newcomer = new Newcomer(game, run.Seed, strayTaps);
            newcomer.Play();
            game.Quit();
            return (newcomer.Moments.ToArray(), Belongings());
        });

        Sandbox.Run(() =>
        {
            using var game = App.Start(run, options);
            game.EnterHub();
            Require.That(Belongings() == earned, $"The tutorial ended with {earned}, but the restart has {Belongings()}.");
            ExpectTheSecondGarage(game);
            game.Shoot("restart");
        });
        return moments;
    }

    /// <summary>Quits at a moment. The next launch must start clean and play through, or else be past the tutorial.</summary>
    public static void QuitAndStartOver(Run run, string moment, bool strayTaps)
    {
        using var folder = new TempFolder();
        var options = new BootOptions { DataFolder = folder.Path };
        var (atFirst, completed) = Sandbox.Run(() =>
        {
            using var game = App.Start(run, options).SayUnansweredTaps(run.Seed);
            game.Step();
            var belongings = Belongings();
            new Newcomer(game, run.Seed, strayTaps).Play(until: moment);
            game.Quit();
            return (belongings, ManagerUser.UserInfo.TutorialCompleted);
        });

        Sandbox.Run(() =>
        {
            using var game = App.Start(run, options).SayUnansweredTaps(run.Seed);
            game.Step();
            if (completed)
            {
                game.EnterHub();
            }
            else
            {
                Require.That(Belongings() == atFirst, $"A first launch has {atFirst}, but quitting at {moment} leaves {Belongings()}.");
                new Newcomer(game, run.Seed, strayTaps).Play();
            }

            ExpectTheSecondGarage(game);
        });
    }

    private static void ExpectTheSecondGarage(Driver game)
    {
        Require.That(!CoreTutorial.CoreTutorialEnabled, "The tutorial is running again.");
        game.CloseDailyReward();
        var garage = game.DragToGarage(CharacterId.MELKA);
        game.WaitUntil(() => !garage.Door.Active && Driver.Reach(garage.GameButton.Node) is not null, what: "Melka's game");
    }

    private static string Belongings()
    {
        var user = ManagerUser.UserInfo;
        var cards = Enum.GetValues<GameCardId>().Select(ManagerCards.GetCardQuantity);
        var materials = Enum.GetValues<MissionMaterialId>().Select(ManagerMaterials.GetMaterialQuantity);
        return $"{user.Coins} coins, {ManagerUserXP.Instance.UserXP} XP, a high score of {ManagerUser.GetHighScore(CharacterId.ROVO)}, "
            + $"cards {string.Join(' ', cards)}, materials {string.Join(' ', materials)}, tutorial completed: {user.TutorialCompleted}";
    }
}
