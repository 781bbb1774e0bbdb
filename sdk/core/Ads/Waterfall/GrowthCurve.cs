namespace Vorn.Sdk.Ads;

/// <summary>A value that grows by a fixed share at each step.</summary>
public record struct GrowthCurve(float InitialValue, float GrowthRate)
{
    public readonly float GetExponentialGrowth(int step) => InitialValue * MathF.Pow(1 + GrowthRate, step);
}
