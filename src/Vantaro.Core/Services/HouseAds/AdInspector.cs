namespace Vantaro.Core.Services.HouseAds;

/// <summary>The house network's inspector: its counts so far, and switches that make it fail.</summary>
internal sealed class AdInspector(Action closed) : Component
{
    private readonly Action _closed = closed;

    public static AdInspector Create(HouseAdNetwork network, Action closed)
    {
        var root = ServiceScreen.Inspector.Modal("Ad inspector");
        var inspector = root.Add(new AdInspector(closed));
        root.AddBlocker();
        root.AddPanel(7.4f, 4.8f, "ui/panel-violet");
        root.AddLabel("Ad inspector", y: 1.7f, size: 0.52f);
        root.AddLabel($"{network.Requests} requests, {network.Impressions} impressions, {network.Rewards} rewards", y: 0.85f);
        root.AddCloseButton(3.5f, 2.2f, inspector.Close);
        return inspector;
    }

    protected override void Tick()
    {
        if (Keys.Consume(Key.Back, Node))
        {
            Close();
        }
    }

    protected override void OnDestroyed() => _closed();

    private void Close() => Node.Destroy();
}
