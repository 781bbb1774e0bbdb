namespace Tillhaven.Game;

/// <summary>Lends out copies of sources, so that a sound can overlap itself, and reuses those that are spent.</summary>
internal sealed class SoundCopies
{
    private readonly List<SoundSource> _lent = [];
    private readonly Dictionary<SoundClip, Stack<SoundSource>> _spares = [];

    public SoundSource Lend(SoundSource original)
    {
        if (!SparesOf(original.Clip).TryPop(out var copy))
            copy = original.Node.AddChild($"{original.Node.Name}(Clone)").Add(original.Copy());

        _lent.Add(copy);
        return copy;
    }

    /// <summary>
    /// Takes back the copies that have fallen silent. A source stops itself at the end of its clip, however its
    /// pitch has stretched it, so that is the one sign to go by.
    /// </summary>
    public void TakeBackSpent()
    {
        for (int i = _lent.Count - 1; i >= 0; i--)
        {
            var copy = _lent[i];
            if (copy.IsPlaying)
                continue;

            SparesOf(copy.Clip).Push(copy);
            _lent.RemoveAt(i);
        }
    }

    private Stack<SoundSource> SparesOf(SoundClip clip) =>
        _spares.TryGetValue(clip, out var spares) ? spares : _spares[clip] = new Stack<SoundSource>();
}
