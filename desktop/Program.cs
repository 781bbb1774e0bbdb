using System.CommandLine;
using Tillhaven.Desktop;
using Tillhaven.Services;

var options = new LaunchOptions();
var command = new RootCommand("Tillhaven, a farm on the water.");
options.AddTo(command);
command.SetAction(parsed =>
    DesktopGame.Play(parsed.GetValue(options.DataFolder) ?? Launcher.UserDataFolder, options.ReadSettings(parsed)));
return LaunchOptions.Invoke(command, args);
