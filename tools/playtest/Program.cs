using System.CommandLine;
using Tillhaven.Desktop;
using Tillhaven.Playtest;

var bench = new Command("bench", "Measures the bare engine.");
bench.SetAction(_ => Console.WriteLine(EngineBenchmark.Run()));

var command = new ScriptCommand().Create();
command.Add(new SheetCommand());
command.Add(new EconomyCommand());
command.Add(bench);
command.Add(new LaunchBenchmark());
command.Add(new WorldBenchmark());
return LaunchOptions.Invoke(command, args);
