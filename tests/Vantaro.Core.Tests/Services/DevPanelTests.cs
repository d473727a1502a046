/*
 * Drives the developer panel through the running game by tapping, typing and reading what is
 * shown, stored or logged. Tests of lasting effects use two sandboxed boots over one data folder:
 * the first, with developer mode on, makes the changes and quits, and the second, without it,
 * shows what a normal start takes from them. GameEconomyManager.Load supplies the authored numbers
 * that the live instance is compared with. Settings reach the game through WithDev, while
 * OpenPanel, TapAll and Enter do the repeated steps on screen.
 */
using System.Globalization;
using System.Reflection;
using Quorvel.AdsManager;
using Vantaro.Core.DevTools;
using Vantaro.Core.Economy;
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Tests.Services;

public sealed class DevPanelTests
{
    /// <summary>
    /// Filled by TakeNumber and TakeWord. It is static because the panel calls those as static
    /// methods, with no test object to write to.
    /// </summary>
    private static readonly List<object> Arguments = [];

    [Fact]
    public void WithoutDevThereIsNeitherPanelNorTestScreen()
    {
        using var game = Playtest.App.Start();
        game.Wait(1);
        // Hidden objects are searched too, so a panel that was merely switched off would fail the
        // test.
        Assert.Empty(Stage.FindAll<DevToolsManager>(includeInactive: true));
        Assert.False(Stage.IsRegistered(AdsTestingScene.Name));
    }

    [Fact]
    public void OverridesSurviveThePanelsRestartAndReachANewUser()
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        Sandbox.Run(() =>
        {
            using var game = Playtest.App.Start(new BootOptions { DataFolder = path, AdjustHost = WithDev });
            game.WaitForScene(SceneNames.Lobby);
            game.Wait(3);
            game.Shoot("dev-tab");
            game.Tap("Developer tab");
            game.Tap("Initial values");
            Enter(game, "Coins Per AD", "250");
            Enter(game, "Initial Coins", "777");
            // The first value is accepted and the NaN after it is refused, so 12.5 must be what
            // survives.
            Enter(game, "Time to Charge Stamina", "12.5");
            Enter(game, "Time to Charge Stamina", "NaN");
            Enter(game, "Time to Charge AllEnergy", "-1");
            Enter(game, "Full Energy Price", "0");
            Enter(game, "Full Stamina Price", "1.5");
            // The four refusals are NaN, -1 and 0 for values that must be above zero, and 1.5 for
            // a price that takes whole numbers.
            Assert.Equal(4, game.Logged.Count(entry => entry.Text.Contains("is not stored")));
            game.Shoot("dev-panel");
            Screen.Resize(1024, 768);
            game.Step(2);
            game.Shoot("dev-panel-4x3");

            // Written past the panel's own check, so that the next boot has to reject a bad stored
            // value by itself.
            Preferences.SetInt("Dev_Override__materialsGatchaPrice", -5);
            game.Tap("Restart");
            Assert.True(game.Device.IsRestarting);
            // Restart only marks the device as restarting; the run still has to be ended before
            // the second boot.
            game.Quit();
        });
        Sandbox.Run(() =>
        {
            using var game = Playtest.App.Start(new BootOptions { DataFolder = path });
            var (economy, authored) = (GameEconomyManager.Instance, GameEconomyManager.Load());
            Assert.Equal((250, 777, 12.5f), (economy.GetCoinsPerAd(), ManagerUser.UserInfo.Coins, economy.GetTimeToChargeAllStamina()));
            // The four numbers that got only bad input must equal the authored ones.
            Assert.Equal(Untouched(authored), Untouched(economy));
        });

        static (float, int, int, int) Untouched(GameEconomyManager of) =>
            (of.GetTimeToChargeAllEnergy(), of.GetFullEnergyPrice(), of.GetFullStaminaPrice(), of.GetMaterialGatchaPrice());
    }

    [Fact]
    public void AnOverrideOutsideItsRuleIsNeitherStoredNorTaken()
    {
        (string Row, string Field, string Text)[] refused =
        [
            ("Coins Per AD", "_coinsPerAd", "-100000"), ("Coins Per AD", "_coinsPerAd", "0"),
            ("Initial Coins", "_initialUserCoins", "-1"),
            ("Materials Gatcha Price", "_materialsGatchaPrice", "0"), ("Full Energy Price", "_fullEnergyPrice", "-150"),
            ("Full Stamina Price", "_fullStaminaPrice", "0"),
            ("Time to Charge AllEnergy", "_timeToChargeAllEnergy", "0"), ("Time to Charge AllEnergy", "_timeToChargeAllEnergy", "86401"),
            ("Time to Charge Stamina", "_timeToChargeAllStamina", "-1"), ("Time to Charge Stamina", "_timeToChargeAllStamina", "1e39"),
            ("Time to Charge Stamina", "_timeToChargeAllStamina", "Infinity"),
        ];
        // Refusal is tested twice on the same values: typed into the panel, then stored directly
        // and met by a fresh boot.
        using var folder = new TempFolder();
        var path = folder.Path;
        Sandbox.Run(() =>
        {
            using var game = ServiceBoot.InEmptyScene(path, WithDev);
            TapAll(game, "Developer tab", "Initial values");
            foreach (var (row, field, text) in refused)
            {
                // Read before typing, because a refused entry must put this text back into the
                // row.
                var shown = Driver.Named(row).Single().GetInChildren<InputField>()!.Text;
                Enter(game, row, text);
                Assert.False(Preferences.HasKey(DevToolsManager.OverrideKey(field)), $"{row}: {text}");
                Assert.Equal(shown, Driver.Named(row).Single().GetInChildren<InputField>()!.Text);
                Assert.True(game.HasLogged($"\"{text}\" is not allowed as \"{row}\""), $"{row}: {text}");
            }

            // The same values, as a hand-edited preferences file would hold them.
            foreach (var (_, field, text) in refused)
            {
                // Whole numbers such as "-150" are stored as integers. What does not parse as one,
                // "1e39" and "Infinity", is stored as a float, and 1e39 is beyond a float's range
                // and becomes infinity.
                if (int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
                {
                    Preferences.SetInt(DevToolsManager.OverrideKey(field), whole);
                }
                else
                {
                    Preferences.SetFloat(DevToolsManager.OverrideKey(field), float.Parse(text, CultureInfo.InvariantCulture));
                }
            }

            // Starting quantities of materials are overridden under the material's name, not under
            // a field name, so they need a case of their own.
            Preferences.SetInt(DevToolsManager.OverrideKey(nameof(MissionMaterialId.ROVO_MATERIAL)), -5);
            game.Quit();
        });
        Sandbox.Run(() =>
        {
            using var game = ServiceBoot.InEmptyScene(path);
            var (economy, authored) = (GameEconomyManager.Instance, GameEconomyManager.Load());
            // Not one of the stored values may show through: the economy has to match its authored
            // numbers.
            Assert.Equal(Numbers(authored), Numbers(economy));
            Assert.Equal(
                authored.GetMaterialQuantityAtStart(MissionMaterialId.ROVO_MATERIAL),
                economy.GetMaterialQuantityAtStart(MissionMaterialId.ROVO_MATERIAL));
        });

        static (int, int, int, int, int, float, float) Numbers(GameEconomyManager of) => (of.GetCoinsPerAd(), of.GetInitialUserCoins(),
            of.GetMaterialGatchaPrice(), of.GetFullEnergyPrice(), of.GetFullStaminaPrice(), of.GetTimeToChargeAllEnergy(), of.GetTimeToChargeAllStamina());
    }

    [Fact]
    public void TheCommandsAreListedInOrderAndWorkOutsideTheHub()
    {
        using var folder = new TempFolder();
        using var game = OpenPanel(folder);
        var controls = game.WaitFor<DevToolsManager>().ButtonsContainer.Children;
        // Checked as a sequence, so moving a command in the panel breaks this test.
        Assert.Equal(["Set Invincible", "Add 1000 coins", "FULL EXP", "AD Testing"], controls.Select(control => control.Name));

        game.Tap("Set Invincible");
        game.Tap("Add 1000 coins");
        game.Tap("FULL EXP");
        game.Tap("Ads");
        game.Wait(5);
        // The coin total is exactly 1000, so the command ran once on a user who started with none,
        // and the tap on "Ads" turned ads off.
        Assert.Equal((true, 1000, false), (Main.IsInvicible, ManagerUser.UserInfo.Coins, AdsManager.AdsEnabled));
        // Read from the save file and not from memory, which is why the wait comes first.
        Assert.True(SaveFiles.UserXP.TryLoad<float>(out var saved) && saved >= 20_000_000);

        game.Tap("Developer tab");
        game.Wait(1);
        // A second tap on the tab puts the panel away, after which its buttons can no longer be
        // reached by a tap.
        Assert.Null(Driver.Reach(controls[0]));
    }

    [Theory]
    [InlineData(SceneNames.Lobby)]
    [InlineData(SceneNames.MissionControl)]
    public void FullExpAndARestartOpenEveryGarage(string scene)
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        Sandbox.Run(() =>
        {
            using var game = ServiceBoot.InEmptyScene(path, WithDev);
            game.GoTo(scene);
            TapAll(game, "Developer tab", "FULL EXP");
            // Gives the game time to act on the new experience before the restart.
            game.Wait(10);
            game.Shoot($"full-exp-{scene}");
            game.Tap("Restart");
            game.Quit();
        });
        Sandbox.Run(() =>
        {
            using var game = ServiceBoot.InEmptyScene(path);
            game.GoTo(SceneNames.MissionControl);
            // Experience alone must carry over: the second boot has to find each character ready
            // and with stamina to play.
            Assert.All(Enum.GetValues<CharacterId>(), id =>
            {
                Assert.Equal(ManagerCharacters.CharacterState.READY, ManagerCharacters.Instance.GetCharacterState(id));
                Assert.True(ManagerCharacters.Instance.IsEnoughStaminaToPlay(id));
            });
        });
    }

    [Fact]
    public void ThePadsTypeACommandsArgument()
    {
        using var folder = new TempFolder();
        using var game = OpenPanel(folder);
        var panel = game.WaitFor<DevToolsManager>();
        // The built-in commands are cleared so that the container holds just the two test ones.
        panel.ButtonsContainer.DestroyChildren();
        foreach (var name in (string[])[nameof(TakeNumber), nameof(TakeWord)])
        {
            // The methods are private and static, so both binding flags are needed for the lookup
            // to find them.
            panel.AddNewCommand(typeof(DevPanelTests).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!, name);
        }

        // OK on an empty pad must neither call the command nor close the pad, since the 4 and 0
        // typed afterwards still count.
        TapAll(game, nameof(TakeNumber), "OK", "4", "0");
        game.Shoot("dev-number-pad");
        // Delete on empty text does nothing, then Z, A, B, Delete, P leaves "ZAP".
        TapAll(game, "OK", nameof(TakeWord), "Delete", "Z", "A", "B", "Delete", "P");
        game.Shoot("dev-keyboard");
        TapAll(game, "OK");
        // One entry per command, with the number arriving as an int and not as text.
        Assert.Equal([40, "ZAP"], Arguments);
    }

    [Fact]
    public void TheAdsTestScreenDrivesTheFacade()
    {
        using var folder = new TempFolder();
        using var game = OpenPanel(folder);
        // The second tap on the tab puts the panel away, so the test screen's own buttons are free
        // to be tapped.
        TapAll(game, "AD Testing", "Developer tab", "Advertising id", "Waterfall");
        var screen = game.WaitFor<AdsTestingController>();
        game.WatchAd();
        game.Wait(1);
        game.Shoot("ads-testing");
        Assert.True(game.HasLogged("Called Interstitial callback successfully"));
        Assert.Equal(("ID:  (Copied to clipboard)", "(14.0s)"), (screen.IdLabel.Text, screen.InterCDLabel.Text));
        // White marks an ad that is not ready and green one that is: the interstitial has just
        // been used, the rewarded ad has not.
        Assert.Equal((Color.White, new Color(0, 1, 0)), (screen.InterReadyIndicator.Color, screen.RewardReadyIndicator.Color));

        TapAll(game, "Ad inspector", "Fill requests");
        game.Shoot("ad-inspector");
        TapAll(game, "Close", "Load rewarded");
        game.Wait(1);
        // The indicator was green before; after the inspector's fill switch was tapped, a new load
        // finds no ad and it turns white.
        Assert.Equal(Color.White, screen.RewardReadyIndicator.Color);

        game.PressKey(Key.Back);
        game.WaitForScene(SceneNames.Lobby);
    }

    /// <summary>
    /// Puts a whole new settings object in place, so the other settings fall back to their
    /// defaults.
    /// </summary>
    private static Host WithDev(Host host) => host with { Settings = new HostSettings { DeveloperMode = true } };

    /// <summary>
    /// The caller disposes the game. Its folder must be declared first, so that it is disposed
    /// last, after the game has stopped using it.
    /// </summary>
    private static Driver OpenPanel(TempFolder folder)
    {
        var game = ServiceBoot.InEmptyScene(folder.Path, WithDev);
        game.Tap("Developer tab");
        return game;
    }

    private static void TapAll(Driver game, params string[] names) => Array.ForEach(names, name => game.Tap(name));

    private static void Enter(Driver game, string row, string text)
    {
        game.Tap(row);
        // Typing adds to what is there, so the old text is removed first. The row is looked up
        // again on each pass to read the current text, and the loop ends only when that is empty.
        while (Driver.Named(row).Single().GetInChildren<InputField>()!.Text != "")
        {
            game.PressKey(Key.Backspace);
        }

        game.Type(text);
        // The panel checks and stores the value on Enter, so tests read the outcome after this
        // key.
        game.PressKey(Key.Enter);
    }

    /// <summary>
    /// The parameter's type decides the input: an int brings up the number pad, a string the
    /// keyboard.
    /// </summary>
    private static void TakeNumber(int number) => Arguments.Add(number);

    private static void TakeWord(string word) => Arguments.Add(word);
}
