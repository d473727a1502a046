using System.ComponentModel;
using System.Diagnostics;

namespace Vantaro.Desktop.Hosting;

/// <summary>How this program was started, for starting it again.</summary>
internal static class OwnCommand
{
    public static string Program => Environment.ProcessPath ?? "dotnet";

    /// <summary>Under the shared dotnet host, the game's assembly comes before its own arguments.</summary>
    public static string[] LeadingArguments =>
        Path.GetFileNameWithoutExtension(Program) == "dotnet" ? [Environment.GetCommandLineArgs()[0]] : [];

    /// <exception cref="LaunchException">The program could not be started.</exception>
    public static void StartAgain()
    {
        try
        {
            Process.Start(Program, [.. LeadingArguments, .. Environment.GetCommandLineArgs()[1..]]).Dispose();
        }
        catch (Win32Exception failure)
        {
            throw new LaunchException(LaunchTexts.RestartFailed, [], failure, failure.Message);
        }
    }
}
