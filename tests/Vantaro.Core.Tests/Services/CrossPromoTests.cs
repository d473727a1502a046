/*
 * Runs cross-promotion end to end: a loopback server or an in-memory web client hands out the
 * feeds and images, the game boots on a data folder, and the tests check the screen, the requests
 * made and the files left behind. Start writes the two feed addresses into the settings file and
 * then boots, so a feed is normally served before it is called. The cache tests rest on
 * ImagesFetchedByARun, which clears the server's request log, runs the game once in a sandbox
 * until the images are in, and returns the image paths that were asked for. Because the data
 * folder outlives such a run, a test can spoil a kept file between two runs and read the effect
 * from the second list.
 */
using System.Text;
using Quorvel.AdsManager;
using SkiaSharp;
using Vantaro.Core.Services.HouseAds;
using Vantaro.Desktop.Services;
using Vantaro.Desktop.Tests.Support;
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Tests.Services;

public sealed class CrossPromoTests : IDisposable
{
    /// <summary>
    /// The data folder lies one level below this one, so a file written outside the data folder but
    /// next to it can still be seen by a test.
    /// </summary>
    private readonly TempFolder _outside = new();
    private readonly LoopbackServer _server = new();

    public CrossPromoTests()
    {
        // The icon is square and the banner twice as wide as high; the panel test relies on the
        // icon's ratio of 1.
        _server.Serve("icon", Png(300, 300, SKColors.Orange));
        _server.Serve("banner", Png(1600, 800, SKColors.MediumSlateBlue));
        // WriteSettings and some tests put files here before a game has booted, so the folder has
        // to exist already.
        Directory.CreateDirectory(Data);
    }

    /// <summary>
    /// Looked up again at each use, because one test may boot the game more than once.
    /// </summary>
    private static CrossPromoManager Promo => AdsManager.Instance.CrossPromo;

    private string Data => Path.Combine(_outside.Path, "data");

    public void Dispose()
    {
        _server.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void WithNoFillTheBannerStandsInForEitherKindOfAd()
    {
        ServeFeed(App("comet"));
        using var game = Start();
        game.WaitForOutside(Promo.IsCrossPromoReady);
        List<string> heard = [];

        Assert.True(AdsManager.IsRewardedVideoReady());
        AdsManager.DisplayRewardedVideo(() => heard.Add("reward"), "testing", () => heard.Add("no reward"));
        game.Tap("Banner image");
        game.Wait(1);
        game.Shoot("banner");
        Assert.Equal([new Uri("https://store.example/comet")], game.Device.OpenedAddresses);
        // The tap opened the store page but did not end the ad, so neither callback has run yet.
        Assert.Empty(heard);
        game.AbandonAd();

        AdsManager.TriggerAdWaterfall(() => heard.Add("went on"));
        game.PressKey(Key.Back);
        // The rewarded ad ended in its reward and not in "no reward", and the waterfall ran its
        // callback, so the banner settles both kinds of ad as a real one would.
        Assert.Equal(["reward", "went on"], heard);
        Assert.Empty(Main.Instance.PopupManager.Showing);

        // These settings do not turn developer mode on, so the P key must do nothing here.
        game.PressKey(Key.P);
        Assert.False(game.IsAdShowing());
        // The network has no fill, so readiness rested on the banner alone and goes away with the
        // switch.
        AdsManager.Instance.Settings.CrossPromoEnabled = false;
        Assert.False(AdsManager.IsRewardedVideoReady());
    }

    [Fact]
    public void ThePanelListsTheOtherAppsWithActiveIcons()
    {
        // Eight apps go in, seven are waited for in AppsPanel, and five end up as buttons: "ours",
        // "excluded" and "inactive" get none. The value "True" does not count as active, while the
        // "1" of the other entries does. The long title comes to 990 characters, to try the
        // label's fitting.
        ServeFeed(
            App("comet", titles: Title("es", "Cometas") + Title("en", "Comet Catchers")),
            App("ours", bundle: "com.quorvel.vantaro"),
            App("excluded", bundle: "com.quorvel.brackenreef"),
            App("inactive", active: "True"),
            App("foreign", titles: Title("de", "&lt;color=red&gt;Mondgarten")),
            App("long", titles: Title("en", string.Concat(Enumerable.Repeat("On and on ", 99)))),
            App("fourth").Replace(_server.AddressOf("icon"), _server.Serve("wide", Png(400, 200, SKColors.Teal))),
            App("fifth"));
        using var game = Start();
        game.WaitForOutside(() => Promo.AppsPanel.Count == 7);
        game.GoTo(SceneNames.MissionControl);
        game.CloseDailyReward();
        game.Wait(2);
        game.Shoot("more-apps-button");
        game.Tap("More apps");
        game.Wait(1);
        game.Shoot("more-apps");

        var entries = Promo.MoreAppsPanel.GetAllInChildren<Button>();
        Assert.Equal(["comet", "foreign", "long", "fourth", "fifth"], entries.Select(entry => entry.Node.Name));
        var titles = entries.ConvertAll(entry => entry.Node.GetInChildren<Label>()!);
        // English wins although Spanish comes first in the feed, and German is used where it is
        // the only language. The escaped tag reaches the label as literal text, which must be
        // shown and not obeyed as markup.
        Assert.Equal(["Comet Catchers", "<color=red>Mondgarten"], titles[..2].Select(title => title.Text));
        Assert.All(titles, title => Assert.True(title.IsPlain && !title.Overflowed));
        var icons = entries.ConvertAll(entry => entry.Node.GetAllInChildren<SpriteRenderer>().Single(icon => icon.Node.Name == "Icon"));
        // The fourth app's icon is 400 by 200, so it keeps its ratio of 2 and is not squeezed into
        // a square.
        Assert.Equal([1, 1, 1, 2, 1], icons.Select(icon => icon.Size!.Value.X / icon.Size.Value.Y));

        game.Tap("foreign");
        Assert.Equal([new Uri("https://store.example/foreign")], game.Device.OpenedAddresses);
        game.PressKey(Key.Back);
        Assert.False(CrossPromoManager.PanelOpen || Transition.IsBusy);
    }

    [Fact]
    public void ASecondRunFetchesOnlyTheImagesThatWereSpoiled()
    {
        ServeFeed(App("comet"));
        _server.Serve("buttons", $"""<moreapps><app id="comet" imagesrc="{_server.AddressOf("icon")}"/></moreapps>""");

        // One address is fetched twice because it is kept as two files: comet_icon for the feed's
        // icon and comet for the button's image.
        Assert.Equal(["banner", "icon", "icon"], ImagesFetchedByARun());
        Assert.Empty(ImagesFetchedByARun());

        var banner = Path.Combine(Data, "comet_banner");
        // Cut to 200 bytes, the file still exists under its name but no longer holds a whole
        // image, so the mere presence of a file must not count as a hit.
        File.WriteAllBytes(banner, File.ReadAllBytes(banner)[..200]);
        Assert.Equal(["banner"], ImagesFetchedByARun());
    }

    /// <summary>A pipe would hold the game up until something came to its other end, and /dev/zero would never end a read.</summary>
    [Theory]
    [MemberData(nameof(Obstacle.EachNotPlainFile), MemberType = typeof(Obstacle))]
    public void WhatIsNotAPlainFileWhereAnImageIsKeptIsSetAsideAndTheImageFetchedAgain(string kind)
    {
        ServeFeed(App("comet"));
        _server.Serve("buttons", $"""<moreapps><app id="comet" imagesrc="{_server.AddressOf("icon")}"/></moreapps>""");
        Assert.Equal(["banner", "icon", "icon"], ImagesFetchedByARun());
        // Only the feed's icon is replaced. The banner and the button's own copy stay good, so a
        // single icon request is expected afterwards.
        var icon = Path.Combine(Data, "comet_icon");
        File.Delete(icon);
        using var obstacle = Obstacle.Put(kind, icon);
        // Taken before the run, which moves the obstacle away from this path.
        var was = Obstacle.KindOf(icon);

        List<string> fetched = [];
        Obstacle.Bounded(() => fetched = ImagesFetchedByARun(), icon);

        Assert.Equal(["icon"], fetched);
        // The obstacle is renamed and not deleted or read: the thing under the .aside1 name is of
        // the same kind as before, and a regular file has taken its old place.
        Assert.Equal(was, Obstacle.KindOf(icon + ".aside1"));
        Assert.Equal("regular file", Obstacle.KindOf(icon));
    }

    /// <summary>
    /// Leaves out the one working shape that has a test-specific exception and adds the broken
    /// ones, so both outcomes of LeadsToAFile are meant to be met.
    /// </summary>
    public static TheoryData<string> EachLinkShape => [.. LinkShape.Working.Except([LinkShape.LinkedFolderInside]), .. LinkShape.Broken];

    [Theory]
    [MemberData(nameof(EachLinkShape))]
    public void AKeptImageBehindALinkIsThatImageUnlessTheLinkLeadsNowhere(string shape)
    {
        var (_, kept) = TakeKeptIcon();
        LinkShape.Lay(shape, Data, "comet_icon", kept);

        var leads = LinkShape.LeadsToAFile(shape);
        // A link that reaches the image counts as a hit, with no request and nothing set aside.
        // One that leads nowhere costs one icon request and leaves one entry set aside.
        Assert.Equal(leads ? [] : ["icon"], ImagesFetchedByARun());
        Assert.Equal(leads ? 0 : 1, LinkShape.SetAsideUnder(_outside.Path).Length);
    }

    public static TheoryData<string> EachFileLinkShape => [LinkShape.Absolute, LinkShape.Inside, LinkShape.ClimbingOut];

    /// <summary>A kept image that no longer decodes, behind a link, is fetched again into the file that the link leads to.</summary>
    [Theory]
    [MemberData(nameof(EachFileLinkShape))]
    public void AnImageFetchedAgainBehindALinkLandsWhereItLeads(string shape)
    {
        var (icon, kept) = TakeKeptIcon();
        // The first 200 bytes are laid at the far end of the link, so the link itself works and
        // only the content is bad.
        var target = LinkShape.Lay(shape, Data, "comet_icon", kept[..200]);

        Assert.Equal(["icon"], ImagesFetchedByARun());

        // The icon path still resolves to the same target, so the download went through the link
        // and did not replace it with a plain file.
        Assert.Equal(target, RealPath.Of(icon));
        Assert.Equal(kept, File.ReadAllBytes(target));
        // No temporary download may be left in either folder, the one with the link or the one it
        // leads to.
        Assert.Empty(Directory.GetFiles(_outside.Path, ".download", SearchOption.AllDirectories));
    }

    /// <summary>A kept image over the cap is never read, and a link to one must not pass for a small file.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKeptImageOverTheCapIsFetchedAgain(bool behindALink)
    {
        // This is 4,194,304 bytes.
        const int Cap = 4 << 20;
        ServeFeed(App("comet"));
        _server.Serve("buttons", $"""<moreapps><app id="comet" imagesrc="{_server.AddressOf("icon")}"/></moreapps>""");
        Assert.Equal(["banner", "icon", "icon"], ImagesFetchedByARun());
        var icon = Path.Combine(Data, "comet_icon");
        // The real icon comes first and the padding after it, so the file is over the cap by the
        // icon's own length. Its start is still a proper image, which leaves the size as the
        // reason to fetch it again.
        var oversized = File.ReadAllBytes(icon).Concat(new byte[Cap]).ToArray();
        File.Delete(icon);
        LinkShape.Lay(behindALink ? LinkShape.Absolute : LinkShape.LinkedDataFolder, Data, "comet_icon", oversized);

        Assert.Equal(["icon"], ImagesFetchedByARun());
    }

    [Fact]
    public void AHostileFeedWritesNothingButItsOwnImages()
    {
        // These ids would climb out of the folder, name an absolute path (Path.Combine drops its
        // first part for one), hide the file, break naming rules or land on a file the game itself
        // keeps, also in other letter case or with a trailing dot.
        string[] ids =
        [
            "../escaped", Path.Combine(_outside.Path, "rooted"), ".hidden", "", new string('a', 65), "a b", "line&#10;", "NUL",
            "settings.json", "SETTINGS.JSON", "settings.json.", "Preferences.binary", "vantaro.lock", "notifications.json", "saves",
        ];
        // The good id comes after the refused ones, so its arrival shows that a bad id is skipped
        // and does not end the list.
        var buttons = ids.Append("last").Select(id => $"""<app id="{id}" imagesrc="{_server.AddressOf("icon")}"/>""");
        _server.Serve("buttons", $"<moreapps>{string.Concat(buttons)}</moreapps>");
        var bomb = _server.Serve("bomb", Png(5000, 1, SKColors.Red));
        var page = _server.Serve("page", "<html>Not an image</html>");
        // The entries fail in different ways: a bad id, a store address that is not a web one,
        // images on the local disk, an image of extreme width with a page in place of the banner,
        // and an entry with no content.
        ServeFeed(
            App("../escaped"),
            App("program").Replace("https://store.example/program", "file:///bin/sh"),
            App("local").Replace(_server.AddressOf(""), "file:///etc/"),
            App("pictures").Replace(_server.AddressOf("icon"), bomb).Replace(_server.AddressOf("banner"), page),
            App("good"),
            "<app id=\"broken\"/>",
            App("unread"));

        using var game = Start();
        // Both files are read after the boot and before the downloads are waited for, to be
        // compared byte for byte at the end.
        var settings = File.ReadAllText(Path.Combine(Data, SettingsFile.Name));
        var preferences = File.ReadAllBytes(Path.Combine(Data, "Preferences.binary"));
        game.WaitForOutside(() => Promo.IsCrossPromoReady() && Promo.AppsButton.Any(app => app.Id == "last"));

        Assert.Equal(["local", "pictures", "good"], Promo.AppsPanel.Select(app => app.Id));
        Assert.Equal([Data], Directory.GetFileSystemEntries(_outside.Path));
        // Only "good" and "last" leave images. Ordinal order puts the capital P before the
        // lower-case names.
        Assert.Equal(
            ["Preferences.binary", "Preferences.binary.good", "good_banner", "good_icon", "last", "settings.json"],
            Directory.GetFiles(Data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(settings, File.ReadAllText(Path.Combine(Data, SettingsFile.Name)));
        Assert.Equal(preferences, File.ReadAllBytes(Path.Combine(Data, "Preferences.binary")));
    }

    [Fact]
    public void DocumentsThatAreRubbishOrBombsGiveNoApps()
    {
        // Nesting 30,000 deep would exhaust the stack of a reader that recurses once per element.
        var deep = string.Concat(Enumerable.Repeat("<a>", 30_000)) + string.Concat(Enumerable.Repeat("</a>", 30_000));
        // In order: bytes that are not XML, a document type with an external entity, the deep
        // nesting inside a title, and two titles for the same language.
        string[] documents =
        [
            "\0rubbish",
            $"<!DOCTYPE moreapps [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><moreapps>{App("a", titles: Title("en", "&x;"))}</moreapps>",
            $"<moreapps>{App("a", titles: Title("en", deep))}</moreapps>",
            $"<moreapps>{App("a", titles: Title("en", "One") + Title("en", "Two"))}</moreapps>",
        ];
        // Bad input gives an empty list and not an exception, so callers need no handling of their
        // own.
        Assert.All(documents, document => Assert.Empty(CrossPromoFeed.ReadPanelApps(Encoding.UTF8.GetBytes(document))));

        // Too many entries are not an error: the list is held to MaxEntries and the document is
        // still used.
        var endless = Encoding.UTF8.GetBytes($"<moreapps>{string.Concat(Enumerable.Repeat(App("a"), 500))}</moreapps>");
        Assert.Equal(CrossPromoFeed.MaxEntries, CrossPromoFeed.ReadPanelApps(endless).Count);
    }

    [Fact]
    public void AFeedThatHangsOrErrsIsAskedForUntilItComes()
    {
        // No feed is served yet, and the limit of one second keeps an unanswered request from
        // holding the test up.
        using var game = Start(TimeSpan.FromSeconds(1));
        game.WaitForOutside(() => game.HasLogged("Error downloading panel apps, retrying in 10 seconds..."));
        // The panel must open and close even with no apps to list.
        Promo.OpenPanel();
        game.Wait(1);
        game.Shoot("more-apps-empty");
        game.Tap("Close");
        var wentOn = false;
        AdsManager.TriggerAdWaterfall(() => wentOn = true);
        // Without a feed there is no banner to stand in, so the callback runs within the call and
        // the game is not held up.
        Assert.True(wentOn);

        _server.Serve("feed", "Down", status: 503);
        // The count includes the first failure, so two means that the 503 answer was reported and
        // led to another retry.
        game.WaitForOutside(() => game.Logged.Count(entry => entry.Text.Contains("Error downloading panel apps")) == 2);
        // The app's images are inactive, so MoreAppsReady depends on the feed having been read and
        // not on a picture.
        ServeFeed(App("comet", active: "0"));
        game.WaitForOutside(() => CrossPromoManager.MoreAppsReady);
    }

    [Fact]
    public void AnImageThatIsNoImageIsAskedForAFewTimesAndThenLeftOut()
    {
        var web = new SteppedWeb();
        web.Serve("feed", $"<moreapps>{App("comet").Replace(_server.AddressOf(""), SteppedWeb.Root)}</moreapps>");
        web.Serve("buttons", $"""<moreapps><app id="page" imagesrc="{SteppedWeb.Root}page"/><app id="bytes" imagesrc="{SteppedWeb.Root}bytes"/><app id="flaky" imagesrc="{SteppedWeb.Root}flaky"/></moreapps>""");
        web.Serve("icon", "<html>Not an image</html>"u8.ToArray());
        web.Serve("banner", "<html>Not an image</html>"u8.ToArray());
        web.Serve("page", "<!DOCTYPE html><html><body>Moved</body></html>"u8.ToArray());
        // Repeatable bytes with no image structure: the cast keeps the low eight bits, giving 0,
        // 239, 222 and so on.
        web.Serve("bytes", [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919))]);
        web.Serve("flaky", Png(64, 64, SKColors.Gold), failures: 1);

        // Boots without WriteSettings and passes the addresses through the host instead, which is
        // why no settings.json is in the file list below. Web and decoder both finish within the
        // asking frame, so the retry gaps depend on game time alone.
        using var game = Boot(Data, adjust: host => host with
        {
            Settings = host.Settings with { CrossPromoFeed = new Uri(SteppedWeb.Root + "feed"), MoreAppsFeed = new Uri(SteppedWeb.Root + "buttons") },
            Web = web,
            Images = new DecoderInStep(),
        });
        // Long enough for the waits of 5 and 10 seconds and for a further ask to show up if there
        // were one.
        game.Wait(75);

        Assert.All(["icon", "banner"], path => Assert.Equal(1, web.AskedFor(path)));
        // Two gaps mean three asks, after which the image is given up. The feed's own icon and
        // banner are asked for just once in the same time.
        Assert.All(["page", "bytes"], path => Assert.Equal([5, 10], web.SecondsBetweenAsks(path)));
        // The first ask fails and the second brings the image, so a passing failure does not cost
        // the app its button.
        Assert.Equal(2, web.AskedFor("flaky"));
        Assert.Equal(["flaky"], Promo.AppsButton.Select(app => app.Id));
        Assert.Equal(["Preferences.binary", "Preferences.binary.good", "flaky"], Directory.GetFiles(Data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void WithDevThePKeyShowsTheBannerButNotOverAnAd()
    {
        ServeFeed(App("comet"));
        // The adjustment changes only the developer flag in the settings, so the feed addresses
        // from the file remain. It also takes out the network without fill that Boot puts in.
        using var game = Start(adjust: host => host with { Settings = host.Settings with { DeveloperMode = true }, AdNetwork = null });
        game.WaitForOutside(Promo.IsCrossPromoReady);

        AdsManager.TriggerAdWaterfall(null);
        game.PressKey(Key.P);
        // An ad is already up, so the key is ignored; once that ad has been watched, the same key
        // shows the banner.
        Assert.False(Promo.BannerObject.Active);
        game.WatchAd();
        game.PressKey(Key.P);
        Assert.True(Promo.BannerObject.Active);
    }

    /// <summary>
    /// The caller's adjustment is applied last, so it can override the network without fill that is
    /// the default here.
    /// </summary>
    private static Driver Boot(string data, TimeSpan? timeLimit = null, Func<Host, Host>? adjust = null) =>
        ServiceBoot.InEmptyScene(data, host =>
        {
            host = host.WithNetwork(timeLimit) with { AdNetwork = new HouseAdNetwork { HasFill = false } };
            return adjust?.Invoke(host) ?? host;
        });

    /// <summary>
    /// The text goes in unescaped, so a caller can pass markup or an entity on purpose and must
    /// escape what should be read as text.
    /// </summary>
    private static string Title(string language, string text) => $"""<translation lang="{language}">{text}</translation>""";

    /// <summary>
    /// The circle scales with the height: at 300 by 300 its centre is (150, 100) and its radius 75.
    /// Encoding without arguments gives PNG.
    /// </summary>
    private static byte[] Png(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(color);
        surface.Canvas.DrawCircle(width / 2f, height / 3f, height / 4f, white);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>
    /// The bundle id falls back to the app id, and one active value serves both icon and banner.
    /// Tests alter single addresses with Replace on the result, so the addresses must stay in it
    /// exactly as the server gives them.
    /// </summary>
    private string App(string id, string? bundle = null, string active = "1", string? titles = null) => $"""
        <app id="{id}">
          <googleplayurl>https://store.example/{id}</googleplayurl><applestoreurl/><appbundleid>{bundle ?? id}</appbundleid>
          <icon active="{active}">{_server.AddressOf("icon")}</icon><banner active="{active}">{_server.AddressOf("banner")}</banner>
          <title>{titles}</title>
        </app>
        """;

    /// <summary>
    /// Serving again replaces the earlier answer, which lets a test change the feed while the game
    /// runs.
    /// </summary>
    private void ServeFeed(params string[] apps) => _server.Serve("feed", $"<moreapps>{string.Concat(apps)}</moreapps>");

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single ones stay as JSON.
    /// </summary>
    private void WriteSettings() => File.WriteAllText(
        Path.Combine(Data, SettingsFile.Name),
        $$"""{ "crossPromoFeed": "{{_server.AddressOf("feed")}}", "moreAppsFeed": "{{_server.AddressOf("buttons")}}" }""");

    private Driver Start(TimeSpan? timeLimit = null, Func<Host, Host>? adjust = null)
    {
        WriteSettings();
        return Boot(Data, timeLimit, adjust);
    }

    /// <summary>After a run that kept a feed's images, takes the icon away from where it was kept, and gives its path and bytes.</summary>
    private (string Path, byte[] Bytes) TakeKeptIcon()
    {
        ServeFeed(App("comet"));
        _server.Serve("buttons", $"""<moreapps><app id="comet" imagesrc="{_server.AddressOf("icon")}"/></moreapps>""");
        Assert.Equal(["banner", "icon", "icon"], ImagesFetchedByARun());
        var icon = Path.Combine(Data, "comet_icon");
        var kept = File.ReadAllBytes(icon);
        // The banner and the button's copy stay in place, so a later run has only this icon to
        // miss.
        File.Delete(icon);
        return (icon, kept);
    }

    /// <summary>
    /// Needs a feed with usable images and exactly one button app, or the wait inside never ends
    /// well. Repeats are kept, since two requests for one path mean two kept files, and the sorting
    /// makes the order of arrival irrelevant.
    /// </summary>
    private List<string> ImagesFetchedByARun()
    {
        _server.Requests.Clear();
        WriteSettings();
        RunUntilLoaded(Data);
        return [.. _server.Requests.Where(path => path is "icon" or "banner").Order()];

        // Static and given just the path, so the sandboxed code carries nothing of the test object
        // with it.
        static void RunUntilLoaded(string data) => Sandbox.Run(() =>
        {
            using var game = Boot(data);
            game.WaitForOutside(() => Promo.IsCrossPromoReady() && Promo.AppsButton.Count == 1);
        });
    }

    /// <summary>Answers at once, in the frame that asks, so that a stepped clock decides when each request is made.</summary>
    private sealed class SteppedWeb : IWebClient
    {
        public const string Root = "http://promo.example/";

        private readonly Dictionary<string, (byte[] Body, int Failures)> _answers = [];
        private readonly List<(string Path, double At)> _asked = [];

        public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

        /// <summary>
        /// Failures is the number of first asks that are refused before the body is given out.
        /// </summary>
        public void Serve(string path, byte[] body, int failures = 0) => _answers[path] = (body, failures);

        public int AskedFor(string path) => _asked.Count(asked => asked.Path == path);

        /// <summary>The game time between one ask for the path and the next, to the nearest second.</summary>
        public IEnumerable<double> SecondsBetweenAsks(string path)
        {
            // Asks at 0, 5 and 15 seconds give 5 and 10; a path asked for once gives an empty
            // sequence.
            var times = _asked.Where(asked => asked.Path == path).Select(asked => asked.At).ToList();
            return times.Zip(times.Skip(1), (earlier, later) => Math.Round(later - earlier));
        }

        public Task<byte[]> GetAsync(Uri address, int maxBytes)
        {
            var path = address.AbsolutePath.TrimStart('/');
            // Noted before the answer is chosen, so the count below includes this ask. With one
            // failure, the first ask (1 <= 1) is refused and the second (2 <= 1 is false) gets the
            // body.
            _asked.Add((path, Time.Now));
            if (!_answers.TryGetValue(path, out var answer) || AskedFor(path) <= answer.Failures)
            {
                // The failure travels in the task, as it would from a real request, and is not
                // thrown at the caller.
                return Task.FromException<byte[]>(new IOException("Not found."));
            }

            return Task.FromResult(answer.Body);
        }
    }

    /// <summary>The real decoder, finished before the frame goes on.</summary>
    private sealed class DecoderInStep : IImageDecoder
    {
        private readonly SkiaImageDecoder _decoder = new();

        /// <summary>
        /// Waiting on the result here means the caller gets a task that is already complete.
        /// </summary>
        public Task<BitmapPicture?> DecodeAsync(byte[] bytes, int maxSide) => Task.FromResult(_decoder.DecodeAsync(bytes, maxSide).Result);
    }
}
