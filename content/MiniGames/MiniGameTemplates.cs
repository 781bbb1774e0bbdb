namespace Tillhaven.Content;

/// <summary>The games that are played on trees and animals.</summary>
public static class MiniGameTemplates
{
    public static Template<MiniGame> Tree { get; } =
        new("MiniGameTree", () => new Node("MiniGameTree").Add(new MiniGameTree { TrackingID = "Tree" }));
}
