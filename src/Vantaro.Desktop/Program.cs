using System.CommandLine;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Native;
using Vantaro.Desktop.Services.Notifications;

// Before anything is written to the console.
WindowsConsole.JoinParent();

var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where saves, preferences and the log are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};

var developerMode = new Option<bool>("--dev") { Description = "Adds the developer panel, behind a tab at the left edge." };

// The system's timers pass this: the reminder is shown, and the game opens only if it is clicked.
var remind = new Option<int?>("--remind") { Hidden = true };

var command = new RootCommand("Vantaro, an arcade for young children. F11 is full screen, and Esc goes back.")
{
    dataFolder,
    developerMode,
    remind,
};
command.SetAction(arguments =>
{
    var options = new LaunchOptions(arguments.GetRequiredValue(dataFolder), arguments.GetValue(developerMode), arguments.GetValue(remind));
    var isWanted = options.OpenedFrom is not { } id || DesktopNotifications.RemindAsync(options.DataPath, id).GetAwaiter().GetResult();
    return isWanted ? DesktopApp.Run(options) : 0;
});

// Help, the version and mistakes in the command line are written through these, which a console that cannot take them
// does not stop with a stack trace.
var (output, errors) = (new QuietWriter(Console.Out), new QuietWriter(Console.Error));
var exitCode = command.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = errors });

// An answer that was lost was not given, as a script that keeps it in a file has to hear.
const int Succeeded = 0, Failed = 1;
return exitCode == Succeeded && output.HasLost ? Failed : exitCode;
