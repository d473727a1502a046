namespace Vantaro.Core.App;

public sealed partial class Main
{
    /// <summary>Part of the name of every save file.</summary>
    public const string GameName = "Vantaro";

    public static IReadOnlyList<string> Languages { get; } = ["es", "en", "de", "fr", "pt", "la", "it"];
}
