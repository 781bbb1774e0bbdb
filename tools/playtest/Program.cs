/*
 * Hangs four subcommands on the script command; the result of LaunchOptions.Invoke becomes the
 * exit code.
 */
using Tillhaven.Desktop;
using Tillhaven.Playtest;

var command = new ScriptCommand().Create();
command.Add(new SheetCommand());
command.Add(new EconomyCommand());
command.Add(new BenchCommand());
command.Add(new StressCommand());
return LaunchOptions.Invoke(command, args);
