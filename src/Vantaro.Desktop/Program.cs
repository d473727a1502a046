using System.CommandLine;
using Vantaro.Desktop.Hosting;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "Where saves, preferences and the log are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};

var command = new RootCommand("Vantaro, an arcade for young children. F11 is full screen, and Esc goes back.") { dataFolder };
command.SetAction(arguments => DesktopApp.Run(arguments.GetRequiredValue(dataFolder)));
return command.Parse(args).Invoke();
