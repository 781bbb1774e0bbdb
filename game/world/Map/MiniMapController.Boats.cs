namespace Tillhaven.Game;

// The boat trip from the map to a section's dock.
public sealed partial class MiniMapController
{
    private const float WhistleVolume = 0.25f;
    private const float TripFadeSeconds = 0.4f;
    private const float SmokeSeconds = 0.8f;

    private static readonly Vector3 LandingSpot = new(-0.8f, 0, 3);

    private bool _isTravelling;

    /// <summary>The game camera's framing as the boat comes in.</summary>
    public required CameraRig.CameraPreset EndTravelingPreset { get; init; }

    public void Travel(int sectionIndex)
    {
        if (_isTravelling || Sections[sectionIndex].DockParcel is not { } dock)
            return;

        FarmSoundManager.Instance.Play("Travel", volume: WhistleVolume);
        Game.Player.ReleaseStick();
        (FocusOnSection, _isTravelling) = (false, true);
        UIController.Instance.FadeThrough(TripFadeSeconds, () => ArriveAt(dock));
    }

    private void ArriveAt(Parcel dock)
    {
        CameraRig.Instance.SetCameraPreset(EndTravelingPreset, 0);
        Game.Player.Node.Position = CameraRig.Instance.Node.Position = dock.Node.Position + LandingSpot;
        Game.Player.VisualRoot.Rotation = Quaternion.Identity;
        Game.TPPets();
        Track($"TravelTo:{dock.TrackingIndex}");

        // The dock's section may be asleep until the next frame.
        Tween.Delay(0, () => Disembark(dock)).LinkTo(this);
    }

    private void Disembark(Parcel dock)
    {
        dock.Node.GetInChildren<Boat>(includeInactive: true)?.PlaySmoke(SmokeSeconds);
        SetVisible(false);

        // The map may have closed already, by the back key or as the farmer left the other dock.
        FrameTheFarmer();
        _isTravelling = false;
    }
}
