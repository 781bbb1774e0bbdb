using Newtonsoft.Json.Linq;

namespace VornGames.Dravik;

/// <summary>
/// Every remote variable, filed by the JSON type it arrived with: 2 is an integer and never reaches
/// <see cref="Doubles"/>. A variable that a later configuration lacks keeps its last value.
/// </summary>
public sealed class DvrDatabase
{
    private readonly ILogger _logger = LoggerFactory.Create(typeof(DvrDatabase));

    public DvrCollection<bool> Booleans { get; } = new();

    public DvrCollection<int> Ints { get; } = new();

    public DvrCollection<double> Doubles { get; } = new();

    /// <summary>Texts, and objects and arrays as their JSON text.</summary>
    public DvrCollection<string> Strings { get; } = new();

    public DvrCollection<JToken> Raw { get; } = new();

    /// <summary>Whether an update may create typed entries that the game has not asked for.</summary>
    public bool AllowNewValues { get; set; } = true;

    public int Count => Booleans.Count + Ints.Count + Doubles.Count + Strings.Count + Raw.Count;

    public void Update(IReadOnlyDictionary<string, JToken> parameters)
    {
        foreach (var (name, value) in parameters)
        {
            try
            {
                if (!Raw.TryGet(name, out var known) || !JToken.DeepEquals(known.Value, value))
                    SetCollectionParameter(name, value);
            }
            catch (Exception exception)
            {
                // One number out of range, or one failing subscriber, must not hold back the variables after it.
                _logger.LogError("There was an error trying to update DVR database", exception);
            }
        }
    }

    private void SetCollectionParameter(string name, JToken value)
    {
        switch (value.Type)
        {
            case JTokenType.Integer:
                Store(Ints, name, value, (int)value);
                break;
            case JTokenType.Float:
                Store(Doubles, name, value, (double)value);
                break;
            case JTokenType.Boolean:
                Store(Booleans, name, value, (bool)value);
                break;
            case JTokenType.String or JTokenType.Object or JTokenType.Array:
                Store(Strings, name, value, value.ToString());
                break;
            default:
                _logger.LogWarning(
                    $"Cannot recognize standard type {value.Type} : please get in touch with your publishing manager.");
                break;
        }
    }

    private void Store<T>(DvrCollection<T> collection, string name, JToken raw, T value)
    {
        Raw.AddOrSet(name, raw, allowNew: true);
        collection.AddOrSet(name, value, AllowNewValues);
        DynamicVariable<T>.Set(name.ToUpperInvariant(), value);
    }
}
