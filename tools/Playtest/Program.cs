/*
 * Gathers the playtest commands under one root and returns the exit code of the invocation.
 */
using System.CommandLine;
using Vantaro.Playtest.Commands;

var playtest = new RootCommand("Plays Vantaro through the pointer and the keys alone.")
{
    BootCommand.Create(),
    PlayCommand.Create(),
    TutorialCommand.Create(),
    CampaignCommand.Create(),
    MonkeyCommand.Create(),
    KillsCommand.Create(),
    BenchCommand.Create(),
    GalleryCommand.Create(),
    ShotsCommand.Create(),
};

// Without a termination timeout, the library does not handle Ctrl+C itself.
return playtest.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
