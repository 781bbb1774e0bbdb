/*
 * Supplies two of the start hooks that Kit.Install registers. CreateConfig builds the config from
 * the shipped catalog and the options; Initialize later runs the first phase and, unless the
 * options ask for manual initialization, the second.
 */
using Vorn.Sdk.Configuration;

namespace VornGames.Velkor;

/// <summary>What the kit does by itself as the application starts.</summary>
internal static class CoreAutomaticInitialize
{
    public static void CreateConfig()
    {
        var shipped = new RuntimeCatalogProvider(LoggerFactory.Create(typeof(Config)), IFileSystem.Default);
        Config.Create(new DeploymentCatalogProvider(shipped, Kit.Options));
    }

    public static async Task Initialize()
    {
        await CoreInitializer.FirstInitializationPhaseAsync();
        if (!Kit.Options.UseManualInitialization)
            await CoreInitializer.SecondInitializationPhaseAsync();
    }
}
