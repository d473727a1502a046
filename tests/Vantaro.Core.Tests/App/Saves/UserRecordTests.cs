using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tests.Economy;

namespace Vantaro.Core.Tests.App.Saves;

/// <summary>What the whole game finds when it starts again.</summary>
public sealed class UserRecordTests : IDisposable
{
    private static readonly string[] ProgressFiles =
        ["StarshipEnergy_", "UserXP", "CharactersInfo_", "MaterialsInventory", "CardsInventory_", "MissionsData"];

    private readonly TempFolder _folder = new();

    [Fact]
    public void TheDevicesCultureSuggestsALanguage()
    {
        string[] cultures = ["es-MX", "es-ES", "ca-ES", "gl-ES", "quz-PE", "pt-BR", "de", "it-IT", ""];

        Assert.Equal(["la", "es", "es", "es", "la", "pt", "de", "en", "en"], cultures.Select(ManagerUser.LanguageOf));
    }

    [Fact]
    public void TheBalanceStaysWithinItsBounds()
    {
        using var game = Boot.AsRegular(_folder.Path, coins: 10);

        Assert.Equal((0, 10), (ManagerUser.SpendCoins(11), ManagerUser.SpendCoins(10)));
        ManagerUser.AddCoins(-5);
        Assert.Equal(0, ManagerUser.UserInfo.Coins);
        ManagerUser.AddCoins(int.MaxValue);
        ManagerUser.AddCoins(1);
        Assert.Equal(int.MaxValue, ManagerUser.UserInfo.Coins);
    }

    [Fact]
    public void NothingOfAnUnfinishedTutorialSurvives()
    {
        var options = new BootOptions { DataFolder = _folder.Path };
        Sandbox.Run(() =>
        {
            using var first = Playtest.App.Start(options);
            Progress();
            first.Quit();
        });

        using var game = Playtest.App.Start(options);

        Assert.Equal(0, ManagerUser.UserInfo.Coins);
        Assert.Empty(Directory.GetFiles(DataManager.FolderPath));
    }

    [Fact]
    public void ProgressSurvivesACrashButTheLanguageDoesNot()
    {
        PlayOnce(quit: false);

        using var game = Boot.AsRegular(_folder.Path);

        AssertProgress();
        Assert.Equal("es", ManagerUser.UserInfo.Language);
    }

    [Fact]
    public void WithEveryFileDamagedTheGameStartsFromItsLastGoodCopies()
    {
        PlayOnce(quit: true);
        foreach (var (i, file) in Directory.GetFiles(Path.Combine(_folder.Path, "Saves"), "*.binary").Index())
        {
            var bytes = File.ReadAllBytes(file);
            bytes[^2] ^= 1;
            File.WriteAllBytes(file, i % 2 == 0 ? bytes : bytes[..(bytes.Length / 2)]);
        }

        using var game = Boot.AsRegular(_folder.Path);

        AssertProgress();
    }

    [Fact]
    public void ALostUserRecordSetsTheProgressAsideInsteadOfDeletingIt()
    {
        PlayOnce(quit: true);
        var before = ProgressFiles.Select(name => Boot.SavePath(_folder.Path, name)).ToDictionary(path => path, File.ReadAllBytes);
        File.WriteAllText(Boot.SavePath(_folder.Path, "UserInfo_"), "damaged");
        File.WriteAllText(Boot.SavePath(_folder.Path, "UserInfo_") + ".good", "damaged");

        using var game = Boot.AsRegular(_folder.Path);

        Assert.False(ManagerUser.UserInfo.TutorialCompleted);
        Assert.Equal(0, ManagerUserXP.Instance.UserXP);
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key + ".aside1")));
    }

    public void Dispose() => _folder.Dispose();

    private static void Progress()
    {
        ManagerUser.ChangeLanguage("fr");
        ManagerUser.AddCoins(40);
        ManagerUser.SetNewHighScore(CharacterId.MELKA, 12);
        ManagerUserXP.Instance.AddXPNoAnimation(20);
        ManagerCharacters.Instance.AddCharacterXP(CharacterId.ROVO, 2);
        ManagerStarShipEnergy.Instance.TryToSpendEnergy(3);
        ManagerCards.AddCardQuantity(GameCardId.ROCKET_GOLD, 3);
        ManagerMaterials.AddMaterialQuantity(MissionMaterialId.RARE_MATERIAL_2, 2);
        Assert.True(ManagerCards.SpendCard(GameCardId.ROCKET_GOLD, 1));
        Assert.True(ManagerMaterials.SpendMaterial(MissionMaterialId.RARE_MATERIAL_2, 1));
        Assert.False(ManagerCards.SpendCard(GameCardId.ROCKET_GOLD, 3));
        Assert.False(ManagerMaterials.SpendMaterial(MissionMaterialId.RARE_MATERIAL_2, 2));
        SaveFiles.MissionsData.Save(new List<Mission.MissionData>());
    }

    private static void AssertProgress()
    {
        Assert.Equal((40, 12), (ManagerUser.UserInfo.Coins, ManagerUser.GetHighScore(CharacterId.MELKA)));
        Assert.Equal((20, 2), (ManagerUserXP.Instance.UserXP, ManagerCharacters.Instance.GetCharacterXP(CharacterId.ROVO)));
        Assert.Equal(0, ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries());
        Assert.Equal(2, ManagerCards.GetCardQuantity(GameCardId.ROCKET_GOLD));
        Assert.Equal(1, ManagerMaterials.GetMaterialQuantity(MissionMaterialId.RARE_MATERIAL_2));
    }

    private void PlayOnce(bool quit)
    {
        var folder = _folder.Path;
        Sandbox.Run(() =>
        {
            using var game = Boot.AsRegular(folder);
            Progress();
            if (quit)
            {
                game.Quit();
            }
        });
    }
}
