/*
 * Parses the command line, then plays the game or hands unfit arguments to StartRefusal, returning
 * the exit code.
 */
using System.CommandLine;
using Tillhaven.Desktop;

var options = new LaunchOptions();
var command = new RootCommand("Tillhaven, a farm on the water.");
options.AddTo(command);
command.SetAction(parsed => DesktopGame.Play(parsed.GetValue(options.DataFolder), options.ReadSettings(parsed)));
return LaunchOptions.Invoke(command, args, StartRefusal.Refuse);
