namespace Vantaro.Engine.Platform;

/// <summary>The one test that an address from a file or a server must pass before it is fetched or opened.</summary>
public static class WebAddress
{
    private const int MaxLength = 2048;

    /// <summary>Gives none for anything but an absolute http or https address.</summary>
    public static Uri? Parse(string? text) =>
        text is { Length: <= MaxLength } && Uri.TryCreate(text.Trim(), UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
            ? address
            : null;
}
