/*
 * Compares two vectors by the distance between them, where a distance of exactly the tolerance
 * still passes.
 */
namespace Tillhaven.Engine.Tests;

/// <summary>Equality that forgives rounding.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");
}
