using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>The root of the save file: the framework's fields, and the game's record.</summary>
public sealed class GenericGameSave<T> : GenericSaveBase
    where T : GameSpecificSave, new()
{
    public T GameSave { get; init; } = new();

    public override GameSpecificSave GetSave() => GameSave;

    [OnDeserialized]
    private void RequireGameRecord(StreamingContext context)
    {
        if (GameSave is null)
            throw new JsonSerializationException("The save holds no game record.");
    }
}
