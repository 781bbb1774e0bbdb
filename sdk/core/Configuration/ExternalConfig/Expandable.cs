using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Configuration.ExternalConfig;

/// <summary>A config member that the catalog gives inline and, through "$extern", by reference too.</summary>
/// <param name="value">What is given inline.</param>
public sealed class Expandable<T>(T? value, ExternReference? reference = null)
{
    public T? Value { get; } = value;

    /// <summary>Null for a plain value.</summary>
    public ExternReference? Reference { get; } = reference;
}

/// <summary>What it takes to complete an <see cref="Expandable{T}"/> from its extern sources.</summary>
/// <param name="InlineContent">The value's JSON without the reference.</param>
public sealed record ExternReference(
    Expansion Expansion, JToken InlineContent, ExpandableDownloaderProvider DownloaderProvider);
