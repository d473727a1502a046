/*
 * Answers the engine's device requests by noting them in properties, so nothing reaches the real
 * machine. Addresses build up in call order, the clipboard keeps just the last text, and the two
 * flags never reset.
 */
using Vantaro.Engine.Platform;

namespace Vantaro.Headless;

/// <summary>A machine that only notes what was asked of it.</summary>
public sealed class RecordingDevice : IDevice
{
    public List<Uri> OpenedAddresses { get; } = [];

    public string Clipboard { get; private set; } = "";

    public bool IsKeptAwake { get; private set; }

    public bool IsRestarting { get; private set; }

    public string AdvertisingId => "";

    public void OpenAddress(Uri address) => OpenedAddresses.Add(address);

    public void CopyToClipboard(string text) => Clipboard = text;

    public void KeepScreenAwake() => IsKeptAwake = true;

    public void Restart() => IsRestarting = true;
}
