using Tillhaven.Desktop;
using Tillhaven.Playtest;

var command = new ScriptCommand().Create();
command.Add(new SheetCommand());
command.Add(new EconomyCommand());
command.Add(new BenchCommand());
return LaunchOptions.Invoke(command, args);
