using System.CommandLine;
using Tillhaven.Desktop;
using Tillhaven.Playtest;

var command = new RootCommand("Plays Tillhaven from a script, or draws its art on a contact sheet.")
{
    new SheetCommand(),
};
return LaunchOptions.Invoke(command, args);
