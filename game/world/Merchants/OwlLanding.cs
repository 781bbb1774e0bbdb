namespace Tillhaven.Game;

/// <summary>
/// Where the guide owl comes from and where it lands, so that the player sees it clear of the scenery.
/// </summary>
public static class OwlLanding
{
    private const float ProbeHeight = 100;
    private const float ProbeLength = 1000;
    private const float ProbeRadius = 0.2f;

    private static readonly Vector3 BeyondTheMiddle = new(0, 0, 1.5f);

    // Straight beyond the middle of a parcel for sale, its sign hides all of the owl but its eyes; at the side of a
    // boardwalk it stands between the posts of the bunting.
    private static readonly Vector3 BesideTheSign = new(2.2f, 0, 2.3f);

    /// <summary>The place to land for a hint about <paramref name="parcel"/>.</summary>
    public static Vector3 Choose(Parcel parcel, Vector3 player)
    {
        var at = parcel.Node.Position;
        var towardPlayer = (player - at).WithY(0).Normalized();
        if (towardPlayer.Z < -0.5f && MathF.Abs(towardPlayer.X) < 0.2f)
            return at + (parcel.IsLocked ? BesideTheSign : BeyondTheMiddle);
        if (WorldController.Instance.GetParcelAtPosition(player.X, player.Z) is { IsBridge: true } bridge)
            return OnRailing(bridge);

        return Candidates(at, towardPlayer).FirstOrDefault(IsOwlLandingSpot, at);
    }

    /// <summary>Where its flight begins: high up, on the side away from the player.</summary>
    public static Vector3 ComputeOwlSpawnPos(Vector3 landingPos, Vector3 player) =>
        landingPos + new Vector3(landingPos.X > player.X ? 6.5f : -6.5f, 5, 0);

    // The sea is walled off only beside the land, and a point farther out is clear of everything: it needs ground.
    private static bool IsOwlLandingSpot(Vector3 landingPos)
    {
        var down = new Ray(landingPos.WithY(ProbeHeight), -Vector3.UnitY);
        var obstacles = LayerMask.All.Without(Layers.Ground | Layers.MiniMap);
        return !Physics.SphereCast(down, ProbeRadius, ProbeLength, obstacles, out _)
            && Physics.Raycast(down, ProbeLength, Layers.Ground, out _);
    }

    private static Vector3 OnRailing(Parcel bridge)
    {
        bool isHorizontal = bridge.Node.GetInChildren<FishingSpot>(includeInactive: true)?.Horizontal ?? true;
        return bridge.Node.Position + (isHorizontal ? new Vector3(0, 1.2f, 1.8f) : new Vector3(1.8f, 1.2f, 0));
    }

    // One parcel up from the player, then a line across behind the player, then a line leading farther back.
    private static IEnumerable<Vector3> Candidates(Vector3 parcel, Vector3 towardPlayer)
    {
        var behind = parcel + towardPlayer * 8;
        var across = new Vector3(-towardPlayer.Z, 0, towardPlayer.X) * Parcel.Size;
        return Line(behind - across, behind + across, 10)
            .Concat(Line(behind, parcel + towardPlayer * 14, 6))
            .Prepend(parcel + (towardPlayer + Vector3.UnitZ) * Parcel.Size);
    }

    private static IEnumerable<Vector3> Line(Vector3 from, Vector3 to, int points) =>
        Enumerable.Range(0, points).Select(i => Vector3.Lerp(from, to, i / (points - 1f)));
}
