/*
 * Builds a modal panel that shows a network's counters and has two toggles writing straight to its
 * HasFill and FailsToShow. The close button and the Back key both destroy the node, and it is the
 * destruction that calls the closed callback.
 */
using Vantaro.Core.DevTools;

namespace Vantaro.Core.Services.HouseAds;

/// <summary>The house network's inspector: its counts so far, and switches that make it fail.</summary>
internal sealed class AdInspector(Action closed) : Component
{
    public static AdInspector Create(HouseAdNetwork network, Action closed)
    {
        var root = ServiceScreen.Inspector.Modal("Ad inspector");
        var inspector = root.Add(new AdInspector(closed));
        root.AddBlocker();
        root.AddPanel(7.4f, 4.8f, "ui/panel-night");
        root.AddLabel("Ad inspector", y: 1.7f, size: 0.52f);
        // The text is put together once, so it keeps the counts from the moment of opening.
        root.AddLabel($"Requests: {network.Requests}    Impressions: {network.Impressions}    Rewards: {network.Rewards}", y: 0.85f);
        AddSwitch(root, -0.1f, "Fill requests", network.HasFill, isOn => network.HasFill = isOn);
        AddSwitch(root, -1.25f, "Fail to show", network.FailsToShow, isOn => network.FailsToShow = isOn);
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

    protected override void OnDestroyed() => closed();

    private static void AddSwitch(Node root, float y, string caption, bool isOn, Action<bool> changed)
    {
        var toggle = root.AddAt(0, y, DevKit.CreateToggle(caption, new Vector2(4.2f, 1)));
        // The present state is set silently and before the handler is attached, so opening the
        // inspector does not write to the network.
        toggle.SetWithoutNotify(isOn);
        toggle.Changed += changed;
    }

    private void Close() => Node.Destroy();
}
