using VornGames.Velkor;

namespace Tillhaven.Content;

/// <summary>Where the game waits while the kit asks for consent. The kit opens the next scene.</summary>
public static class PrivacyScene
{
    public const string Name = CoreInitializer.PrivacySceneName;

    public static void Build(Node root) => TitleBackdrop.Build(root);
}
