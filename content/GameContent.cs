namespace Tillhaven.Content;

/// <summary>Everything that makes the engine Tillhaven.</summary>
public static class GameContent
{
    public const string ProductName = "Tillhaven";
    public const string Identifier = "com.vorngames.tillhaven";

    /// <summary>Starts reading, off the main thread, what <see cref="Install"/> will need.</summary>
    public static void ReadAhead() => WorldContent.ReadAhead();

    /// <summary>Registers the resources and the scenes with the runtime, before it starts.</summary>
    public static void Install(bool hasSplash = true)
    {
        KitManifest.Register();
        StringTables.Register();
        ConsolePanel.Install();
        DummyAdLayouts.Register();
        WorldContent.Install();
        if (hasSplash)
            Scenes.Register(SplashScene.Name, SplashScene.Build);

        Scenes.Register(PrivacyScene.Name, PrivacyScene.Build);
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register(FarmScene.Name, FarmScene.Build);
    }
}
