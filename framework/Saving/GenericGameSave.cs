using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>The root of the save file: the framework's fields, and the game's record.</summary>
public sealed class GenericGameSave<T> : GenericSaveBase
    where T : GameSpecificSave, new()
{
    /// <summary>
    /// Every save that the game writes has it. A text without it, such as a farm's record on its own or one whose key a
    /// damaged disk has changed, would otherwise read as a new game and be written over by the first save.
    /// </summary>
    [JsonProperty(Required = Required.Always)]
    public T GameSave { get; init; } = new();

    public override GameSpecificSave GetSave() => GameSave;
}
