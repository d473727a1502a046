/*
 * Plays the way from the first launch to the hub: splash, consent, title, parental gate and
 * language chooser. The real front scenes run, while Scaffold supplies an empty hub to arrive at.
 * Progress is observed through the active scene, the sounding clips and the fake device, which
 * records opened addresses. Most timing is in simulated seconds, so the waits have to match the
 * lengths of the animations and the narration. The last case needs no game and compares two
 * shipped texts.
 */
using System.Net;
using System.Text.RegularExpressions;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.Lobby;
using Vantaro.Core.Scenes.ParentalGate;
using static Vantaro.Core.Tests.Foundation.Scaffold;

namespace Vantaro.Core.Tests.Foundation;

public class FrontScreenTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1560, 720)]
    public void AFreshStartLeadsThroughTheSplashTheConsentAndTheTitleToTheHub(int width, int height)
    {
        using var game = FreshInstall(new BootOptions { Width = width, Height = height });
        game.WaitUntil(() => Sounding("music/splash") is not null, timeout: 1);
        game.Wait(0.85f);
        game.Shoot($"{width}-splash-arriving");
        game.Wait(1.6f);
        game.Shoot($"{width}-splash");
        // The splash must leave by itself between 4.5 and 4.7 s after the start; the pictures
        // above are taken while it still runs.
        game.WaitUntil(() => Transition.IsBusy);
        Assert.InRange(Time.Now, 4.5f, 4.7f);
        game.Wait(0.35f);
        game.Shoot($"{width}-fade");

        game.WaitForScene("Lobby");
        Assert.NotNull(Sounding("music/title"));
        // Eight seconds without an answer show that the lobby does not move on until the consent
        // is given.
        game.Wait(8);
        Assert.Equal("Lobby", ManagerScenes.ActiveScene);
        game.Shoot($"{width}-consent");

        game.Tap("Accept");
        game.WaitUntil(() => Sounding("music/logo") is not null, timeout: 1);
        game.Wait(1.7f);
        game.Shoot($"{width}-title");
        game.WaitForScene("MissionControl", timeout: 3);
        Assert.True(ManagerUser.UserInfo.PrivacyPolicyAccepted);
        Assert.True(game.Device.IsKeptAwake);
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// Plays one session, quits, and starts a second one on the same data folder. Unless the
    /// tutorial was ended, the second session must begin from zero XP and stop at the consent
    /// again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConsentAndProgressOutliveARestartOnlyOnceTheTutorialIsOver(bool finishesTutorial)
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        // The XP is read inside the first session and handed out, because the second start brings
        // up its own ManagerUserXP.
        var xp = Sandbox.Run(() =>
        {
            using var game = FreshInstall(new BootOptions { DataFolder = path });
            game.Tap("Accept");
            ManagerUserXP.Instance.AddXPNoAnimation(1);
            if (finishesTutorial)
            {
                Main.Instance.TutorialEnd();
            }

            game.Quit();
            return ManagerUserXP.Instance.UserXP;
        });

        using var again = FreshInstall(new BootOptions { DataFolder = path });
        Assert.Equal(finishesTutorial ? xp : 0, ManagerUserXP.Instance.UserXP);
        // The timeout is an expected result here: without saved consent, the hub must not be
        // reached within 15 s.
        Assert.Equal(finishesTutorial, again.TryWaitUntil(() => ManagerScenes.ActiveScene == "MissionControl", timeout: 15));
    }

    [Fact]
    public void TheGateOpensThePrivacyPageOnceAndOnlyForTheRightAnswer()
    {
        using var game = FreshInstall();
        game.Tap("Privacy");
        var gate = game.WaitFor<ParentalControl>();
        // The field takes two digits, so 987 becomes 98. That is wrong for any question, since the
        // product of two single digits is at most 81.
        TypeDigits(game, "987");
        Assert.Equal("98", gate.ResultText.Text);
        // A null reach means that the title's Accept button cannot be touched behind the gate.
        Assert.Null(Driver.Reach(Named("Accept")));
        game.Shoot("gate");
        game.Tap("Check");
        game.Wait(1);
        Assert.Equal("", gate.ResultText.Text);
        Assert.Empty(game.Device.OpenedAddresses);

        // The factors are single digits at positions 0 and 4 of the question. With 6 and 7 there,
        // the typed answer is 42.
        var question = gate.OperationText.Text;
        TypeDigits(game, $"{(question[0] - '0') * (question[4] - '0')}");
        game.Tap("Check");
        // The second press falls while the gate is closing and must not open the page again;
        // Assert.Single below would fail on two addresses.
        game.Tap("Check");
        game.WaitUntil(() => !Stage.IsLoaded("ParentalControl"));
        Assert.True(File.Exists(Assert.Single(game.Device.OpenedAddresses).LocalPath));
        Assert.Equal(UIController.UIState.HIDE, Bar.GetState());
    }

    // The gate shows the wallet above the title, right beside the title's language button.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1560, 720)]
    public void TheGatesWalletLeavesTheTitlesLanguageButtonClear(int width, int height)
    {
        using var game = FreshInstall(new BootOptions { Width = width, Height = height });
        game.Tap("Privacy");
        game.WaitFor<ParentalControl>();
        game.Wait(1);

        var wallet = OnScreen(Named("Coins")).ToList();
        // Without this check, an empty wallet list would let the overlap check below pass without
        // comparing anything.
        Assert.NotEmpty(wallet);
        Assert.All(OnScreen(Named("Title language")), part => Assert.DoesNotContain(wallet, part.Overlaps));

        // Wallet and title may be shown by different cameras, so their world bounds can't be
        // compared directly. Each sprite's corners are converted to screen pixels through the
        // camera that shows it.
        static IEnumerable<Rect> OnScreen(Node node) => node.GetAllInChildren<SpriteRenderer>().Select(sprite =>
        {
            var camera = Camera.Showing(sprite.Node)!;
            var bounds = sprite.Bounds;
            return Rect.Between(camera.WorldToScreen(bounds.Min.WithZ(0)), camera.WorldToScreen(bounds.Max.WithZ(0)));
        });
    }

    /// <summary>
    /// The lobby would normally leave for the hub in less than the 6 s waited here, so staying
    /// shows that the open gate holds it. Back then closes the gate without opening the page or
    /// quitting, and the title carries on.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesOnlyTheGateAndTheTitleWaitsForIt()
    {
        using var game = Veteran(SceneNames.Lobby);
        PrivacyPolicy.OpenLink();
        game.Wait(6);
        Assert.Equal("Lobby", ManagerScenes.ActiveScene);

        game.PressKey(Key.Back);
        game.WaitForScene("MissionControl");
        Assert.False(Runtime.QuitRequested);
        Assert.Empty(game.Device.OpenedAddresses);
    }

    [Fact]
    public void ChoosingFrenchOnTheTitleChangesLabelsAndVoice()
    {
        using var game = FreshInstall();
        game.WaitUntil(() => Sounding("Narrations/es/consent-hello") is not null);
        game.Tap("Title language");
        game.Wait(1);
        game.Shoot("language");
        // The chooser puts the current language first. The place of Spanish is noted before the
        // change, and French must stand there when the chooser is opened again.
        var firstPlace = Named("Language es").XY;
        game.Tap("Language fr");

        game.WaitUntil(() => Sounding("Narrations/fr/consent-hello") is not null);
        Assert.Equal("Accepter", Named("Accept").GetInChildren<Label>()?.Text);
        game.Tap("Title language");
        game.Wait(1);
        AssertNear(firstPlace, Named("Language fr").XY, tolerance: 0.02f);

        // The chooser is still open and has to be closed before Accept can be tapped.
        game.PressKey(Key.Back);
        game.Tap("Accept");
        game.WaitForScene("MissionControl");
    }

    /// <summary>
    /// The gate and the chooser are opened over the title, so that one pass per language covers the
    /// labels of all three.
    /// </summary>
    [Fact]
    public void EveryLanguageFitsTheFrontScreens()
    {
        using var game = FreshInstall();
        game.Tap("Privacy");
        game.WaitFor<ParentalControl>();
        Popups.ShowLanguage();
        foreach (var language in Main.Languages)
        {
            ManagerUser.ChangeLanguage(language);
            // Labels get a frame to take the new text before their fitted size is read.
            game.Step();
            Assert.All(Stage.FindAll<Label>(), label => Assert.True(label.FittedSize >= 0.26f, $"\"{label.Text}\" is too small."));
        }

        Assert.DoesNotContain(game.Logged, entry => entry.Text.Contains("no translation", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares the two texts word by word, in order and with case. Since only runs of word
    /// characters count, Markdown signs and HTML layout make no difference, but a link address in
    /// the Markdown would count as words.
    /// </summary>
    [Fact]
    public void TheShippedPrivacyPageSaysWhatThePolicySays()
    {
        var policy = File.ReadAllText(Path.Combine(Repository.Content, "../PRIVACY.md"));
        // The split needs a body tag without attributes; with any, index 1 would not exist.
        var page = File.ReadAllText(Path.Combine(Repository.Content, "privacy.html")).Split("<body>")[1];
        // Tags become spaces rather than nothing, or "<li>one</li><li>two</li>" would read as
        // "onetwo". Entities are decoded after that, so an escaped "&lt;" is not taken for the
        // start of a tag.
        Assert.Equal(Words(policy), Words(WebUtility.HtmlDecode(Regex.Replace(page, "<[^>]*>", " "))));

        static IEnumerable<string> Words(string text) => Regex.Matches(text, @"\w+").Select(word => word.Value);
    }

    private static void TypeDigits(Driver game, string digits)
    {
        foreach (var digit in digits)
        {
            game.Tap($"Key {digit}");
        }
    }
}
