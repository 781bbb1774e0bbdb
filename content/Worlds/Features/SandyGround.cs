namespace Tillhaven.Content;

/// <summary><c>sand</c>: the parcel is a beach.</summary>
public sealed class SandyGround : ParcelFeature
{
    public override void Build(ParcelSite site) => site.Ground = GroundKind.Sand;
}
