namespace Tillhaven.Game;

/// <summary>
/// Makes figures from skin templates, and keeps each template loaded for as long as one of them lives.
/// </summary>
public sealed class SkinsLoader : Singleton<SkinsLoader>
{
    public const string DefaultSkinID = FarmSave.BasePlayerSkinID;

    private readonly Dictionary<string, SkinRef> _index = [];

    /// <summary>
    /// The skins that the game has. An ID may come from a save or the cloud, so no other is looked up.
    /// </summary>
    public required IReadOnlyCollection<string> ShippedIDs { get; init; }

    public static string PathOf(string id) => "Skins/" + id;

    public HumanSkin InstantiateSkin(string id, Node parent, string fallbackID = DefaultSkinID)
    {
        if (!ShippedIDs.Contains(id))
        {
            Log.Warning($"There is no skin \"{id}\"; using \"{fallbackID}\".");
            id = fallbackID;
        }

        if (!_index.TryGetValue(id, out var entry))
            _index[id] = entry = new SkinRef(Load(id));

        entry.RefCount++;
        return entry.Skin.Instantiate(parent);
    }

    public void ReleaseSkin(HumanSkin skin)
    {
        skin.Node.Destroy();
        if (!_index.TryGetValue(skin.ID, out var entry) || --entry.RefCount > 0)
            return;

        _index.Remove(skin.ID);
        Resources.Unload(PathOf(skin.ID));
    }

    private static Template<HumanSkin> Load(string id) => Resources.Load<Template<HumanSkin>>(PathOf(id))
        ?? throw new InvalidOperationException($"The skin \"{id}\" has no template.");

    private sealed class SkinRef(Template<HumanSkin> skin)
    {
        public Template<HumanSkin> Skin => skin;

        public int RefCount { get; set; }
    }
}
