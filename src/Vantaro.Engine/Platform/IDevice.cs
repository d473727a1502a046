namespace Vantaro.Engine.Platform;

/// <summary>The small favours that the game asks of the machine that it runs on.</summary>
public interface IDevice
{
    /// <summary>Empty on a machine that has none.</summary>
    string AdvertisingId { get; }

    /// <summary>Shows a web address or a shipped page in the user's browser.</summary>
    void OpenAddress(Uri address);

    void CopyToClipboard(string text);

    void KeepScreenAwake();

    /// <summary>Quits in the ordinary way, saves and all, and starts the game again.</summary>
    void Restart();
}
