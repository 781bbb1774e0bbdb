namespace Tillhaven.Content;

/// <summary>Everything that makes the engine Tillhaven.</summary>
public static class GameContent
{
    public const string ProductName = "Tillhaven";
    public const string Identifier = "com.vorngames.tillhaven";

    /// <summary>Registers the resources and the scenes with the runtime, before it starts.</summary>
    public static void Install()
    {
        KitManifest.Register();
        StringTables.Register();
        ConsolePanel.Install();
        DummyAdLayouts.Register();
        WorldContent.Install();
        Scenes.Register(FarmScene.Name, FarmScene.Build);
    }
}
