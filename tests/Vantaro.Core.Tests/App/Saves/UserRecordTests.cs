/*
 * Plays a session, ends it cleanly or abruptly, often damages the files it left, and starts the
 * game again on the same folder to see what comes back. Earlier sessions run inside Sandbox.Run,
 * so that the managers' statics do not carry over and only the folder links one start to the next.
 * Progress makes a fixed set of gains and the two assertion helpers expect exactly those, so their
 * numbers must change together. Boot.AsRegular plants a finished player only where no Saves folder
 * exists, while Playtest.App.Start alone leaves a new folder to the first run.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tests.Economy;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Tests.App.Saves;

/// <summary>What the whole game finds when it starts again.</summary>
public sealed class UserRecordTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void TheDevicesCultureSuggestsALanguage()
    {
        // Paired by position with the expected codes: es-MX gives "la" but es-ES "es", ca-ES and
        // gl-ES join "es", quz-PE joins "la", and it-IT ends at "en".
        string[] cultures = ["es-MX", "es-ES", "ca-ES", "gl-ES", "quz-PE", "pt-BR", "de", "it-IT", ""];

        Assert.Equal(["la", "es", "es", "es", "la", "pt", "de", "en", "en"], cultures.Select(ManagerUser.LanguageOf));
    }

    [Fact]
    public void TheBalanceStaysWithinItsBounds()
    {
        using var game = Boot.AsRegular(_folder.Path, coins: 10);

        // The tuple is evaluated from left to right. With 10 coins, spending 11 is refused with 0
        // and takes nothing, so the 10 are still there for the second call.
        Assert.Equal((0, 10), (ManagerUser.SpendCoins(11), ManagerUser.SpendCoins(10)));
        ManagerUser.AddCoins(-5);
        Assert.Equal(0, ManagerUser.UserInfo.Coins);
        ManagerUser.AddCoins(int.MaxValue);
        // One more than int.MaxValue would wrap to a negative balance; the sum has to stop at the
        // limit.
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
            // Even a clean quit must not keep this progress, because the tutorial was never
            // finished.
            first.Quit();
        });

        using var game = Playtest.App.Start(options);

        Assert.Equal(0, ManagerUser.UserInfo.Coins);
        Assert.Empty(Directory.GetFiles(DataManager.FolderPath));
    }

    [Fact]
    public void ProgressSurvivesACrashButTheLanguageDoesNot()
    {
        // Without Quit only what was saved during play is left. The coins and the rest are, but
        // the change to "fr" is not, so the next start shows "es".
        PlayOnce(quit: false);

        using var game = Boot.AsRegular(_folder.Path);

        AssertProgress();
        Assert.Equal("es", ManagerUser.UserInfo.Language);
    }

    [Fact]
    public void WithEveryFileDamagedTheGameStartsFromItsLastGoodCopies()
    {
        PlayOnce(quit: true);
        // The pattern matches names that end in .binary, so the .good copies beside them stay
        // whole and are what the game must fall back on.
        foreach (var (i, file) in Directory.GetFiles(Path.Combine(_folder.Path, "Saves"), "*.binary").Index())
        {
            var bytes = File.ReadAllBytes(file);
            // Flips one bit and keeps the length, so only a check of the content can notice it.
            // Files at even positions get this damage and those at odd positions lose their second
            // half: of four files, 0 and 2 are flipped, 1 and 3 cut.
            bytes[^2] ^= 1;
            File.WriteAllBytes(file, i % 2 == 0 ? bytes : bytes[..(bytes.Length / 2)]);
        }

        using var game = Boot.AsRegular(_folder.Path);

        AssertProgress();
    }

    /// <summary>
    /// The text steers the test. What stands before the comma is done to the record, and the ending
    /// adds a circumstance. "deleted" has no case in the switch because both files are removed
    /// before it is reached.
    /// </summary>
    [Theory]
    [InlineData("cut")]
    [InlineData("folder")]
    [InlineData("garbage")]
    [InlineData("deleted")]
    [InlineData("deleted, with the preferences")]
    [InlineData("cut, beside a first run said to be under way")]
    public void ALostUserRecordCostsOnlyWhatItHeld(string damage)
    {
        PlayOnce(quit: true);
        if (damage.EndsWith("under way", StringComparison.Ordinal))
        {
            // As a crash between the first save of the record and the first run's end being marked leaves it.
            var folder = _folder.Path;
            Sandbox.Run(() =>
            {
                using var game = Boot.AsRegular(folder);
                Preferences.SetInt("FirstRun", 1);
                game.Quit();
            });
        }

        var user = Boot.SavePath(_folder.Path, "UserInfo_");
        // Both copies are damaged alike; with the .good one intact, the record would simply be
        // restored from it.
        foreach (var file in new[] { user, user + ".good" })
        {
            var bytes = File.ReadAllBytes(file);
            File.Delete(file);
            switch (damage.Split(',')[0])
            {
                case "cut":
                    File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                    break;
                case "folder":
                    Directory.CreateDirectory(file);
                    break;
                case "garbage":
                    File.WriteAllText(file, "damaged");
                    break;
            }
        }

        // Without them nothing tells a finished first run from one cut short, and the progress is worth more.
        if (damage.EndsWith("preferences", StringComparison.Ordinal))
        {
            File.Delete(Path.Combine(_folder.Path, "Preferences.binary"));
            File.Delete(Path.Combine(_folder.Path, "Preferences.binary.good"));
        }

        Sandbox.Run(() =>
        {
            using var game = Boot.AsRegular(_folder.Path);

            Assert.True(ManagerUser.UserInfo.TutorialCompleted);
            // The planted record had accepted the policy, so false here shows that the record was
            // made anew. That the tutorial still counts as completed cannot have come from the old
            // record either.
            Assert.False(ManagerUser.UserInfo.PrivacyPolicyAccepted);
            Assert.Equal(GameEconomyManager.Instance.GetInitialUserCoins(), ManagerUser.UserInfo.Coins);
            Assert.Equal(0, ManagerUser.GetHighScore(CharacterId.MELKA));
            AssertProgressBeyondTheUserRecord();
        });

        // A second start shows that the replacement record was itself saved and that the other
        // progress outlives it.
        using var again = Boot.AsRegular(_folder.Path);

        Assert.True(ManagerUser.UserInfo.TutorialCompleted);
        AssertProgressBeyondTheUserRecord();
        // Entries and not just files are listed, since in the "folder" case directories are set
        // aside. Each damaged copy must have been moved once only: a second start that moved
        // another would add a name to the list. Deleted files leave nothing to move.
        var asideFiles = Directory.GetFileSystemEntries(Path.GetDirectoryName(user)!, "*.aside*").Select(Path.GetFileName);
        string[] damagedFiles = ["UserInfo_Vantaro.binary.aside1", "UserInfo_Vantaro.binary.good.aside1"];
        Assert.Equal(damage.StartsWith("deleted", StringComparison.Ordinal) ? [] : damagedFiles, asideFiles.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFirstRunCutShortStartsOverThoughAnEarlierOneWasFinished()
    {
        PlayOnce(quit: true);
        // Removes the saves but leaves the preferences of the finished run, which must not make
        // the new run count as finished.
        Directory.Delete(Path.Combine(_folder.Path, "Saves"), recursive: true);
        var options = new BootOptions { DataFolder = _folder.Path };
        Sandbox.Run(() =>
        {
            using var first = Playtest.App.Start(options);
            Assert.False(ManagerUser.UserInfo.TutorialCompleted);
            Progress();
            first.Quit();
        });

        using var game = Playtest.App.Start(options);

        Assert.False(ManagerUser.UserInfo.TutorialCompleted);
        Assert.Empty(Directory.GetFiles(DataManager.FolderPath));
    }

    [Theory]
    [InlineData("finished after a pause", true)]
    [InlineData("under way on a new folder", false)]
    [InlineData("under way after an earlier one was finished", false)]
    public void AKillAndADamagedPreferencesFileLeaveTheFirstRunWhereItGot(string firstRun, bool finished)
    {
        var options = new BootOptions { DataFolder = _folder.Path };
        // Only the third case ends with this word; "finished after a pause" merely begins with it
        // and so does not start from an earlier run.
        if (firstRun.EndsWith("finished", StringComparison.Ordinal))
        {
            PlayOnce(quit: true);
            Directory.Delete(Path.Combine(_folder.Path, "Saves"), recursive: true);
        }

        Sandbox.Run(() =>
        {
            using var killed = Playtest.App.Start(options);
            if (finished)
            {
                killed.LookAway(TimeSpan.FromMinutes(1));
                Main.Instance.TutorialEnd();
            }

            Progress();
        });

        // As a power cut can leave them: a file whose contents never reached the disk, and a new one whose name did not.
        File.WriteAllBytes(Path.Combine(_folder.Path, "Preferences.binary"), []);
        // Preferences.binary.good is left alone, so it and the other saves are all that can still
        // tell how far the first run got.
        var user = Boot.SavePath(_folder.Path, "UserInfo_");
        File.Delete(user);
        File.Delete(user + ".good");

        using var game = Playtest.App.Start(options);

        Assert.Equal(finished, ManagerUser.UserInfo.TutorialCompleted);
        if (finished)
        {
            AssertProgressBeyondTheUserRecord();
        }
        else
        {
            Assert.Empty(Directory.GetFiles(DataManager.FolderPath));
        }
    }

    [Fact]
    public void ALostUserRecordWithNoProgressBesideItStartsTheFirstRun()
    {
        var user = Boot.SavePath(_folder.Path, "UserInfo_");
        // Creating this directory creates Saves as well, so Boot.AsRegular plants no finished
        // player. The record's path is then taken by something unreadable with no other save
        // beside it.
        Directory.CreateDirectory(user);

        using var game = Boot.AsRegular(_folder.Path);

        Assert.False(ManagerUser.UserInfo.TutorialCompleted);
        Assert.True(Directory.Exists(user + ".aside1"));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Leaves 40 coins, a high score of 12, 20 user XP and 2 character XP. Of 3 cards one is spent,
    /// leaving 2, so spending 3 more is refused; of 2 materials one is left, so spending 2 is
    /// refused. The empty mission list is saved directly, so that this kind of file exists too.
    /// </summary>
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
        AssertProgressBeyondTheUserRecord();
    }

    /// <summary>
    /// Leaves out the coins and the high score, which are lost with the user record. Only whole
    /// batteries are counted, so a little charge gained since the spending does no harm.
    /// </summary>
    private static void AssertProgressBeyondTheUserRecord()
    {
        Assert.Equal((20, 2), (ManagerUserXP.Instance.UserXP, ManagerCharacters.Instance.GetCharacterXP(CharacterId.ROVO)));
        Assert.Equal(0, ManagerStarShipEnergy.Instance.GetNumberOfFullBatteries());
        Assert.Equal(2, ManagerCards.GetCardQuantity(GameCardId.ROCKET_GOLD));
        Assert.Equal(1, ManagerMaterials.GetMaterialQuantity(MissionMaterialId.RARE_MATERIAL_2));
    }

    /// <summary>
    /// On a new folder this starts from 0 coins, so the later balance is exactly what Progress
    /// added. Without quit the game is only disposed, which stands for a crash.
    /// </summary>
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
