namespace Tillhaven.Content;

/// <summary>The layers of the map, from the bottom up.</summary>
internal enum MapInk
{
    Waves,
    Shallows,
    Shore,
    Land,
    Icon,
    Marker,
}
