/*
 * Runs the shared shell functions if_changed and precompile through Bash.Run, with ROOT pointing
 * at a temporary folder so that the repository stays untouched. One test overlaps several runs and
 * counts the builds; the other compiles a small program with a library and reads the headers of
 * what is left in the library's obj folder.
 */
using System.Reflection.PortableExecutable;

namespace Tillhaven.Playtest.Tests;

/// <summary>The rebuild that ./run and ./playtest make before they start, when sources have changed.</summary>
public sealed class BuildScriptTests : IDisposable
{
    private const int Runs = 3;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tillhaven-build-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void Runs_that_start_together_build_once_and_all_go_on()
    {
        File.WriteAllText(Path.Combine(_root.FullName, "Changed.cs"), "");
        // A slow build, so that the runs overlap, which counts itself where the stamp does not look.
        string script = $$"""
            ROOT='{{_root.FullName}}'
            . '{{Bash.Common}}'
            slow() { sleep 1; echo built >> "$ROOT/artifacts/builds"; }
            for run in $(seq {{Runs}}); do (if_changed slow game; echo "ended $?") & done
            wait
            """;

        string output = Bash.Run(script);

        // The runs may end in any order, so they print identical lines; three times "ended 0"
        // means that those that did not build succeeded as well.
        Assert.Equal(Enumerable.Repeat("ended 0", Runs), output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Single(File.ReadAllLines(Path.Combine(_root.FullName, "artifacts", "builds")));
    }

    [Fact]
    public void A_precompiled_program_leaves_its_libraries_for_every_processor()
    {
        // A library built for this processor alone would stop a later build for another system, such as osx-arm64.
        WriteProject("lib", "Library", "public static class Greeting { public static string Text => \"hi\"; }");
        WriteProject("app", "Exe", "System.Console.WriteLine(Greeting.Text);", reference: "../lib/lib.csproj");

        Bash.Run($"ROOT='{_root.FullName}'; . '{Bash.Common}'; precompile app");

        string output = Path.Combine(_root.FullName, "artifacts", "precompiled", "app");
        // The runtime's own library in the output shows that a program for this processor was
        // really made; without that, the check of the libraries would prove little.
        Assert.NotEmpty(Directory.GetFiles(output, "libcoreclr.*"));
        string[] libraries =
            Directory.GetFiles(Path.Combine(_root.FullName, "lib", "obj"), "lib.dll", SearchOption.AllDirectories);
        // Assert.All passes on an empty array, so the search must first be shown to have found
        // something.
        Assert.NotEmpty(libraries);
        Assert.All(libraries, library => Assert.True(IsForEveryProcessor(library), $"{library} is for one processor."));
    }

    /// <summary>
    /// The reference is resolved from the new project's own folder, hence the "../" in the caller's
    /// path; null leaves the item group empty.
    /// </summary>
    private void WriteProject(string name, string kind, string code, string? reference = null)
    {
        string folder = Directory.CreateDirectory(Path.Combine(_root.FullName, name)).FullName;
        string references = reference == null ? "" : $"<ProjectReference Include=\"{reference}\" />";
        File.WriteAllText(Path.Combine(folder, $"{name}.csproj"), $"""
            <Project Sdk="Microsoft.NET.Sdk">
              <PropertyGroup><TargetFramework>net10.0</TargetFramework><OutputType>{kind}</OutputType></PropertyGroup>
              <ItemGroup>{references}</ItemGroup>
            </Project>
            """);
        File.WriteAllText(Path.Combine(folder, "Code.cs"), code);
    }

    private static bool IsForEveryProcessor(string assembly)
    {
        // The reader owns the stream and closes the file along with itself.
        using var reader = new PEReader(File.OpenRead(assembly));
        // An assembly for any processor also carries the I386 machine type, so the flags must
        // decide. ILOnly is 1 and Requires32Bit is 2: a neutral library masks to 1 and passes, a
        // 32-bit one masks to 3 and fails, and one with native code lacks ILOnly and fails. A file
        // without a managed header fails too.
        return reader.PEHeaders is { CoffHeader.Machine: Machine.I386, CorHeader: { } managed }
            && (managed.Flags & (CorFlags.Requires32Bit | CorFlags.ILOnly)) == CorFlags.ILOnly;
    }
}
