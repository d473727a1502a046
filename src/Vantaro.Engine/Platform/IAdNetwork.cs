namespace Vantaro.Engine.Platform;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}

/// <summary>A supplier of full-screen ads. Every answer and every event arrives on the main thread, in a later frame.</summary>
public interface IAdNetwork
{
    string Name { get; }

    void Initialize(Action done);

    /// <param name="done">Gets the ad, or else the reason why there is none.</param>
    void Load(AdFormat format, string unitId, Action<IAd?, string?> done);

    /// <param name="closed">Gets the text of an error, if there was one.</param>
    void OpenInspector(Action<string?> closed);
}
