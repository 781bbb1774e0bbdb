namespace Tillhaven.Game;

/// <summary>How much more often an offer comes, by how many of its videos the player has watched lately.</summary>
public sealed class RVIntensityData(float few, float some, float many)
{
    public IReadOnlyList<float> Values { get; } = [few, some, many];

    public static int ReturnIntensityIndex(int count) => count switch
    {
        < 3 => 0,
        < 5 => 1,
        _ => 2,
    };

    public float FactorFor(int videosWatched) => Values[ReturnIntensityIndex(videosWatched)];
}
