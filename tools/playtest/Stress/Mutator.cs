/*
 * Turns a file's bytes into damaged ones and tells in a few words what was done. Mutate either
 * edits one value of the JSON tree, which leaves a file that still parses, or has DamageBytes work
 * on the raw bytes. The latter happens in a quarter of the calls, and whenever there is no tree
 * with values to edit. The draws come from the Random passed in, so the same seed and bytes give
 * the same damage.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest;

/// <summary>Damages a file as a failing disk would, or as somebody would who edits it by hand.</summary>
public sealed class Mutator(Random dice)
{
    private const int LongestBlot = 64;

    /// <summary>
    /// Each entry here and in the lists below is parsed as JSON by Edit, so texts carry their own
    /// quotes, and an entry that is not valid JSON would throw there.
    /// </summary>
    private static readonly string[] Strangers = ["null", "[]", "{}", "[null]", "true", "\"\"", "\"?\"", "-1", "0.5"];

    /// <summary>
    /// Among these are the limits of int, the highest long, and numbers too large for any integer
    /// type.
    /// </summary>
    private static readonly string[] Numbers =
        ["-1", "0", "7", "99", "2147483647", "-2147483648", "9223372036854775807", "1e38", "-1e308", "\"NaN\""];

    private static readonly string[] Dates =
        ["\"0001-01-01T00:00:00Z\"", "\"9999-12-31T23:59:59Z\"", "\"1970-01-01T00:00:00\"", "\"2099-01-01\""];

    private static readonly string[] Texts =
        ["\"\"", "\"Nobody\"", "\"-1\"", "\"9223372036854775807\"", "\"1|x||\"", "\"../{0}\""];

    /// <summary>The file's tree, or null if it is not strictly JSON.</summary>
    public static JsonNode? ReadJson(byte[] bytes)
    {
        try
        {
            // The literal null also parses to a null reference, so callers cannot tell it from
            // broken JSON by the result alone.
            return JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The damaged bytes, and a few words on what was done.</summary>
    public (byte[] Bytes, string Change) Mutate(byte[] bytes)
    {
        // The copy keeps the caller's array as it was, since some of the damage is done in place.
        if (dice.Next(4) == 0 || ReadJson(bytes) is not { } root || !Descendants(root).Any())
            return DamageBytes([.. bytes]);

        // By key, or the long lists of parcels would draw nearly every change.
        var kinds = Descendants(root).GroupBy(node => string.Concat(node.GetPath().Where(c => !char.IsDigit(c))));
        // A kind is a path without its digits: $.a[3].b and $.a[12].b both become $.a[].b. Edit
        // changes the tree itself, so it must run before the tree is written out.
        string change = Edit(dice.Pick([.. dice.Pick([.. kinds])]));
        return (Encoding.UTF8.GetBytes(root.ToJsonString()), change);
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        // JSON nulls are null references here, which OfType drops, and a plain value has no
        // children. The root is not among the results, so each node returned has a parent for Edit
        // to work on.
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray;
        return children?.OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child)) ?? [];
    }

    private (byte[], string) DamageBytes(byte[] bytes)
    {
        // An empty file gives 0 here and an empty blot, and the switch then takes the first case,
        // which needs no bytes.
        int at = dice.Next(bytes.Length);
        var blot = bytes.AsSpan(at, Math.Min(dice.Next(1, LongestBlot), bytes.Length - at));
        switch (bytes.Length == 0 ? 0 : dice.Next(6))
        {
            case 0:
                return (Encoding.UTF8.GetBytes(dice.Pick([.. Strangers, ""])), "replaced by a stray value");
            case 1:
                return (bytes[..at], $"cut at {at}");
            case 2:
                return (new byte[bytes.Length], "zeroed");
            case 3:
                dice.NextBytes(blot);
                return (bytes, $"noise at {at}");
            case 4:
                // The blot is written twice: with 10 bytes, a start at 4 and a length of 3, bytes
                // 0 to 6 are followed by bytes 4 to 9, 13 in all.
                return ([.. bytes[..(at + blot.Length)], .. bytes[at..]], $"a stutter at {at}");
            default:
                bytes[at] ^= (byte)(1 << dice.Next(8));
                return (bytes, $"a bit flipped at {at}");
        }
    }

    private string Edit(JsonNode node)
    {
        // The path is read first, since a node that is removed or replaced loses its place in the
        // tree.
        string path = node.GetPath();
        // A member of an object is removed one time in eight, and an item of an array is repeated
        // three times in eight. The rest get a new value.
        switch (dice.Next(8), node.Parent)
        {
            case (0, JsonObject parent):
                parent.Remove(node.GetPropertyName());
                return $"{path} removed";
            case ( < 3, JsonArray parent):
                // A node can have only one parent, so a clone is added, at the end of the array.
                parent.Add(node.DeepClone());
                return $"{path} repeated";
            default:
                string value = dice.Pick(dice.Next(4) == 0 ? Strangers : LookAlikes(node));
                node.ReplaceWith(JsonNode.Parse(value));
                return $"{path} = {value}";
        }
    }

    /// <summary>
    /// Picks values of the same kind, which get past a check of the type and test what is done with
    /// the value. Objects, arrays and other kinds get the strangers.
    /// </summary>
    private static string[] LookAlikes(JsonNode node) => node.GetValueKind() switch
    {
        JsonValueKind.Number => Numbers,
        JsonValueKind.String => node.AsValue().TryGetValue(out DateTime _) ? Dates : Texts,
        JsonValueKind.True => ["false"],
        JsonValueKind.False => ["true"],
        _ => Strangers,
    };
}
