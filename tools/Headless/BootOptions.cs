using Vantaro.Engine.Platform;

namespace Vantaro.Headless;

/// <summary>The world that one boot finds itself in.</summary>
public sealed record BootOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>None for an empty one that lasts as long as the driver.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = Repository.Content;

    public DateTime Now { get; init; } = new(2030, 3, 4, 10, 0, 0);

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string CultureName { get; init; } = "en-GB";

    public HostSettings Settings { get; init; } = new();

    /// <summary>A last word on the host, to swap one of its services.</summary>
    public Func<Host, Host>? AdjustHost { get; init; }
}
