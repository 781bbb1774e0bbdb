using System.Globalization;

namespace Tillhaven.Game;

/// <summary>The fields of a document by name: texts, numbers and bytes.</summary>
public sealed class CloudDocument : Dictionary<string, object>
{
    /// <summary>The collection of the saves.</summary>
    public const string Users = "Users";

    /// <summary>The collection of the gifts, which only the operators write.</summary>
    public const string Inbox = "Inbox";

    /// <summary>A value in whose place the server stores the time of the write.</summary>
    public static object ServerTimestamp { get; } = new();

    /// <summary>A field as text, which is empty when the field is missing.</summary>
    public string TextOf(string name) =>
        Convert.ToString(this.GetValueOrDefault(name), CultureInfo.InvariantCulture) ?? "";
}
