namespace Tillhaven.Engine;

/// <summary>Where a cast met a collider.</summary>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Normal">Out of the surface at that point.</param>
/// <param name="Distance">How far the ray, or the sphere's centre, went.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
