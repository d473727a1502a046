/*
 * Checks how values fetched over HTTP change the economy, the ads and the daily reward. Start
 * writes a settings file with an address on the loopback server and only then boots the game,
 * which fetches by itself while the test steps frames until the outcome is logged. The tests then
 * read the results through the game's own getters and flags. They cover a good document, a good
 * document with one bad value, servers that misbehave, and a game without an address or with
 * failed analytics.
 */
using System.Text;
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Scenes.Shop;
using Vantaro.Core.Services;
using Vantaro.Desktop.Services;

namespace Vantaro.Core.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// The test of bad values cuts pairs out of this text by looking for the quoted key and then
    /// the next comma or line end, so a tested value with a comma in it would break that test.
    /// </summary>
    private const string Document = """
        {
          "ads_enabled": false, "interstitial_cooldown": 40, "coins_per_ad": 321.9, "stamina_refill_time": 77,
          "batery_refill_time": "88", "card_price_multiplier": 1e-9, "xp_multiplier": 2, "daily_enabled": false,
          "backToMC": "always"
        }
        """;

    private readonly TempFolder _folder = new();
    private readonly LoopbackServer _server = new();

    private static GameEconomyManager Economy => GameEconomyManager.Instance;

    /// <summary>
    /// The games are using locals of the tests, so they have closed before the server and the
    /// folder go.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ADocumentRetunesTheShopAndSwitchesAdsOff()
    {
        using var game = Start(_server.Serve("values", Document));
        game.WaitForOutside(() => game.HasLogged("Success remote fetch"));

        Main.OpenShop();
        var shop = game.WaitFor<ShopController>();
        // With ads switched off, the tap pays out at once and no ad comes up. The 321.9 coins of
        // the document count as 321, both on the label and in the user's balance.
        game.Tap(shop.WatchAdButton);
        Assert.Contains(shop.Node.GetAllInChildren<Label>(), label => label.Text.Contains("321"));
        Assert.False(game.IsAdShowing());
        Assert.Equal(321, ManagerUser.UserInfo.Coins);

        Assert.Equal(40, AdsManager.Instance.Settings.GetInterstitialCooldown());
        // The second time is sent as the string "88" and must still count as a number.
        Assert.Equal((77, 88), (Economy.GetTimeToChargeAllStamina(), Economy.GetTimeToChargeAllEnergy()));
        // A multiplier of 1e-9 would bring the price to practically nothing, yet a card still
        // costs 1.
        Assert.Equal(1, Economy.GetCardPrice(GameCardId.ROCKET_GOLD));
        // The second argument is a fallback, so getting "always" shows that the fetched value is
        // in place.
        Assert.Equal("always", GameAnalytics.GetRemoteValue("backToMC", "ifMissionReady"));
        Assert.True(game.HasLogged("My On Remote Configs Update Function"));
        Assert.True(DailyRewardManager.Force_Disable);
    }

    [Theory]
    [InlineData("interstitial_cooldown", "-1")]
    [InlineData("coins_per_ad", "-100000")]
    [InlineData("coins_per_ad", "0")]
    [InlineData("coins_per_ad", "0.9")]
    [InlineData("coins_per_ad", "-2.5")]
    [InlineData("coins_per_ad", "1e12")]
    [InlineData("stamina_refill_time", "0")]
    [InlineData("stamina_refill_time", "-180")]
    [InlineData("stamina_refill_time", "1e60")]
    [InlineData("stamina_refill_time", "864000")]
    [InlineData("stamina_refill_time", "\"NaN\"")]
    [InlineData("stamina_refill_time", "[77]")]
    [InlineData("stamina_refill_time", null)]
    [InlineData("batery_refill_time", "-88")]
    [InlineData("batery_refill_time", "1e-50")]
    [InlineData("batery_refill_time", "1e30")]
    [InlineData("card_price_multiplier", "0")]
    [InlineData("card_price_multiplier", "-1")]
    [InlineData("xp_multiplier", "0")]
    [InlineData("xp_multiplier", "-3")]
    [InlineData("xp_multiplier", "1e-30")]
    [InlineData("xp_multiplier", "0.05")]
    public void AValueOutsideItsRuleEndsThePassAndThoseBeforeItStay(string key, string? value)
    {
        // Takes the key with its value, for example "coins_per_ad": 321.9, and puts the bad value
        // in its place. A null leaves the key out altogether, with an unknown one standing where
        // it was.
        var start = Document.IndexOf($"\"{key}\"", StringComparison.Ordinal);
        var end = Document.IndexOfAny([',', '\n'], Document.IndexOf(':', start));
        var pair = Document[start..end];
        using var game = Start(_server.Serve("values", Document.Replace(pair, value is null ? "\"unknown\": 1" : $"\"{key}\": {value}")));
        game.WaitForOutside(() => game.HasLogged("Success remote fetch"));

        Assert.True(game.HasLogged($"The remote value \"{key}\""));
        // A freshly loaded economy supplies the values from before the fetch, and 15 is the
        // cooldown expected when no remote value is applied. Both dictionaries are keyed by the
        // remote names, so one assertion serves every case.
        var (authored, applied) = (Readings(GameEconomyManager.Load(), 15), Readings(Economy, AdsManager.Instance.Settings.GetInterstitialCooldown()));
        Assert.Equal(authored[key], applied[key]);
        // Ads are off, so ads_enabled was applied before the pass ended. The daily reward is not
        // disabled, so daily_enabled was not reached.
        Assert.False(AdsManager.AdsEnabled);
        Assert.False(DailyRewardManager.Force_Disable);

        static Dictionary<string, float> Readings(GameEconomyManager economy, float cooldown) => new()
        {
            ["interstitial_cooldown"] = cooldown,
            ["coins_per_ad"] = economy.GetCoinsPerAd(),
            ["stamina_refill_time"] = economy.GetTimeToChargeAllStamina(),
            ["batery_refill_time"] = economy.GetTimeToChargeAllEnergy(),
            ["card_price_multiplier"] = economy.GetCardPrice(GameCardId.ROCKET_GOLD),
            ["xp_multiplier"] = economy.GetMissionUserXPReward(480),
        };
    }

    [Theory]
    [InlineData("hangs", "Fetch failed")]
    [InlineData("stalls", "Fetch failed")]
    [InlineData("errs", "Fetch failed")]
    [InlineData("rubbish", "Fetch failed")]
    [InlineData("list", "Fetch failed")]
    [InlineData("huge", "Fetch failed")]
    [InlineData("busy", "Fetch throttled until 2030")]
    public void ABadServerChangesNothing(string path, string logged)
    {
        // The path "hangs" is given no answer, so the server stays silent on it, and "stalls"
        // promises one byte more than it sends; both need the short time limit below. The answers
        // with status 500, with status 429 and with trailing spaces all carry the valid document,
        // so the status or the length alone must turn them down.
        _server.Serve("stalls", Encoding.UTF8.GetBytes(Document), withheld: 1);
        _server.Serve("errs", Document, status: 500);
        _server.Serve("rubbish", [0xFF, 0x00, 0x7B]);
        _server.Serve("list", $"[{Document}]");
        _server.Serve("huge", Document + new string(' ', 100_000));
        _server.Serve("busy", Document, status: 429);

        using var game = Start(_server.AddressOf(path), path is "hangs" or "stalls" ? TimeSpan.FromSeconds(1) : null);
        game.WaitForOutside(() => game.HasLogged(logged));
        Assert.True(AdsManager.AdsEnabled);
        Assert.False(GameAnalytics.RemoteValuesReady);
    }

    [Fact]
    public void WithoutSettingsNothingIsAskedOfferedOrComplainedOf()
    {
        // The network is there but no settings file is written, so only the missing address keeps
        // the game from asking, and that must not be logged above Info.
        using var game = ServiceBoot.InEmptyScene(_folder.Path, host => host.WithNetwork());
        game.GoTo(SceneNames.MissionControl);
        Assert.Empty(Driver.Named("More apps"));
        Assert.True(game.HasLogged("There is no address to fetch from."));
        Assert.DoesNotContain(game.Logged, entry => entry.Level > LogLevel.Info);
    }

    [Fact]
    public void AFailedDependencyCheckLeavesRemoteValuesOff()
    {
        var analytics = new RecordingAnalytics { Fault = "unavailable" };
        using var game = ServiceBoot.InEmptyScene(_folder.Path, host => host with { AppAnalytics = analytics });
        Assert.False(analytics.Collects);
        Assert.False(game.HasLogged("RemoteConfig Init start"));
    }

    private Driver Start(string address, TimeSpan? timeLimit = null)
    {
        // Has to come before the boot, which is given the same folder. In this raw string the
        // doubled braces mark the hole, and the single ones belong to the JSON.
        File.WriteAllText(Path.Combine(_folder.Path, SettingsFile.Name), $$"""{ "remoteConfig": "{{address}}" }""");
        return ServiceBoot.InEmptyScene(_folder.Path, host => host.WithNetwork(timeLimit));
    }
}
