using Vantaro.Core;
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Engine.Storage;

namespace Vantaro.Playtest.Playing;

/// <summary>The saves of a regular: past the tutorial, with every garage open and every game played before.</summary>
public static class PreparedSave
{
    /// <summary>Writes them from a boot of their own, so that the boot under test only ever reads them.</summary>
    /// <param name="cardsOfEach">How many of each card are in stock.</param>
    public static void Write(string folder, int cardsOfEach = 3, int coins = 0) => Sandbox.Run(() =>
    {
        using var game = App.Start(new Run(), new BootOptions { DataFolder = folder });
        (ManagerUser.UserInfo.PrivacyPolicyAccepted, ManagerUser.UserInfo.Coins) = (true, coins);
        Main.Instance.TutorialEnd();
        ManagerUserXP.Instance.AddXPNoAnimation(GameEconomyManager.Instance.GetCharacterInfos().Max(info => info.AccumulatedXPToUnlock));
        foreach (var character in Enum.GetValues<CharacterId>())
        {
            ManagerCharacters.Instance.SetCharacterState(character, ManagerCharacters.CharacterState.READY);
            ManagerCharacters.Instance.AddCharacterStaminaBalls(character, ManagerCharacters.StaminaBalls);
            Preferences.SetInt($"FirstTimePlayed_{character}", 1);
        }

        foreach (var (card, _) in CardsStack.Get.CardList)
        {
            ManagerCards.AddCardQuantity(card, cardsOfEach - ManagerCards.GetCardQuantity(card));
        }

        // Neither the calendar nor the rate prompt gets in the way.
        DataManager.SaveData(DataPath.DailyRewards, new SavedDailyRewardsData { IsRecentlyCreated = false });
        Preferences.SetInt("RatingAlreadyShown", 1);
        game.Quit();
    });

    /// <summary>A data folder of its own with the same saves, which is far quicker than writing them again.</summary>
    public static TempFolder Copy(string folder)
    {
        var copy = new TempFolder();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy.Path, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }
}
