namespace Vorn.Sdk.Metrics;

/// <summary>A name and one value, of whichever kind the label has, attached to a measurement.</summary>
public interface IMetricLabel
{
    string Name { get; }

    string? StringValue => null;

    int? IntValue => null;

    double? DoubleValue => null;

    float? FloatValue => null;

    bool? BoolValue => null;

    long? LongValue => null;
}
