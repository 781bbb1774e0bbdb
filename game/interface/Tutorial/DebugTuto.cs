/*
 * Rewrites one label on each update with a snapshot read from the tutorial, its arrow and the
 * farmer's position; TutoManager's ShowDebugTuto command switches the overlay's node on and off.
 */
namespace Tillhaven.Game;

/// <summary>A developer's overlay that prints the state of the tutorial and of its arrow.</summary>
public sealed class DebugTuto : Component, IUpdatable
{
    public required Label Report { get; init; }

    public void Update()
    {
        var (tutorial, arrow) = (TutoManager.Instance, TutoManager.Instance.TutoArrow);
        var player = GameController.Instance.Player.Node.Position;
        // With no target, Visible and the target position keep their last values, since the arrow
        // stops updating them. A farmer outside any parcel leaves the first entry blank.
        Report.Text = $"""
            Player Parcel: {WorldController.Instance.GetParcelAtPosition(player.X, player.Z)?.Node.Name}
            Player Pos: {Write(player)}
            Tuto Parcel: {tutorial.TutoTargetParcel?.Node.Name ?? "NULL"}
            Tuto Arrow Visible? {arrow.Visible}
            Target Pos: {Write(arrow.VisibilityTester.Position)}
            Tuto Arrow Pos: {Write(arrow.VisualRoot.Position)}
            Tuto Ar Root Pos: {Write(arrow.ArrowRoot.Position)}
            In Cooldown : {arrow.InCoolDown}
            """;
    }

    /// <summary>
    /// The invariant culture keeps a decimal point, as in (1.50, 0.00, -3.25), so that decimals
    /// don't blur with the separating commas.
    /// </summary>
    private static string Write(Vector3 point) =>
        FormattableString.Invariant($"({point.X:F2}, {point.Y:F2}, {point.Z:F2})");
}
