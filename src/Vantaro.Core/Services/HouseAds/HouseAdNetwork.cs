using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services.HouseAds;

/// <summary>An ad network that needs no server: it shows posters of the game's own cast, each in turn.</summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private HouseAdScreen? _screen;

    public string Name => "house";

    /// <summary>Switch it off, and loads fail.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>Switch it on, and loaded ads refuse to open.</summary>
    public bool FailsToShow { get; set; }

    public int Requests { get; private set; }

    public int Impressions { get; private set; }

    public int Rewards { get; private set; }

    public void Initialize(Action done) => Runtime.Post(done);

    public void Load(AdFormat format, string unitId, Action<IAd?, string?> done)
    {
        Requests++;
        var ad = HasFill ? new HouseAd(this, format) : null;
        Runtime.Post(() => done(ad, ad is null ? "No fill." : null));
    }

    public void OpenInspector(Action<string?> closed) =>
        Stage.Spawn(AdInspector.Create(this, () => Runtime.Post(() => closed(null))));

    /// <param name="closed">Is told whether a reward was earned.</param>
    internal bool TryShow(AdFormat format, Action<bool> closed)
    {
        if (FailsToShow || _screen.IsAlive())
        {
            return false;
        }

        _screen = HouseAdScreen.Create(format, Posters.All[Impressions++ % Posters.All.Count], earned =>
        {
            Rewards += earned ? 1 : 0;
            closed(earned);
        });
        Stage.KeepAcrossLoads(_screen.Node);
        return true;
    }
}
