namespace Vantaro.Desktop.Hosting;

/// <summary>What the command line asks of a run.</summary>
/// <param name="OpenedFrom">The id of the reminder whose click started it.</param>
internal sealed record LaunchOptions(string DataPath, bool DeveloperMode = false, int? OpenedFrom = null);
