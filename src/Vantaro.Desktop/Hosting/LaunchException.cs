namespace Vantaro.Desktop.Hosting;

/// <summary>The game cannot start, for a reason that the message puts in the user's terms.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
