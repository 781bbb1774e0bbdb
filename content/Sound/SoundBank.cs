using Tillhaven.Content.Synthesis;

namespace Tillhaven.Content;

/// <summary>Every sound of the game, by name.</summary>
public static class SoundBank
{
    private static readonly Entry[] Entries =
    [
        .. In(MixerGroup.Effects, [.. Jingles.All, .. FarmSounds.Work, .. FarmSounds.Things, .. FarmSounds.Animals]),
        .. In(MixerGroup.Effects, [.. Ambience.Beds, .. Ambience.Loops, Music.Suspense()]),
        .. In(MixerGroup.Music, Music.Tunes),
    ];

    public static IEnumerable<SoundClip> Clips => Entries.Select(entry => entry.Clip);

    /// <summary>A node with one child for each sound, named after it and carrying its source.</summary>
    public static Node Build()
    {
        var bank = new Node("Sounds");
        foreach (var entry in Entries)
            bank.AddChild(entry.Clip.Name).Add(entry.NewSource());
        return bank;
    }

    /// <summary>A source for one sound, for a scene that needs no others.</summary>
    public static SoundSource Source(string name) => Entries.Single(entry => entry.Clip.Name == name).NewSource();

    private static IEnumerable<Entry> In(MixerGroup group, Recipe[] recipes) =>
        recipes.Select(recipe => new Entry(recipe.ToClip(), group, recipe.Repeats, recipe.IsAlwaysOn));

    private sealed record Entry(SoundClip Clip, MixerGroup Group, bool Repeats, bool IsAlwaysOn)
    {
        public SoundSource NewSource() =>
            new(Clip) { Group = Group, IsLooping = Repeats, PlaysOnEnable = IsAlwaysOn, Volume = IsAlwaysOn ? 0 : 1 };
    }
}
