namespace Tillhaven.Content;

/// <summary>What covers the top of a parcel.</summary>
public enum GroundKind
{
    Turf,
    Sand,
}
