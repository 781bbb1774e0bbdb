namespace Tillhaven.Content;

/// <summary>The games that are played on trees and animals.</summary>
public static class MiniGameTemplates
{
    public static Template<MiniGame> Tree { get; } =
        new("MiniGameTree", () => new Node("MiniGameTree").Add(new MiniGameTree { TrackingID = "Tree" }));

    public static Template<MiniGame> Cow { get; } = new("MiniGameCow", MilkingScene.Build);

    public static Template<MiniGame> Sheep { get; } = new("MiniGameSheep", ShearingScene.Build);
}
