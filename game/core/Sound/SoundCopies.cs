namespace Tillhaven.Game;

/// <summary>Lends out copies of sources, so that a sound can overlap itself, and reuses those that are spent.</summary>
internal sealed class SoundCopies
{
    private const float GraceSeconds = 0.1f;

    private readonly List<(SoundSource Copy, double DueAt)> _lent = [];
    private readonly Dictionary<SoundClip, Stack<SoundSource>> _spares = [];

    public SoundSource Lend(SoundSource original, float pitch)
    {
        if (!SparesOf(original.Clip).TryPop(out var copy))
            copy = original.Node.AddChild($"{original.Node.Name}(Clone)").Add(original.Copy());

        _lent.Add((copy, Time.Elapsed + original.Clip.Length * pitch + GraceSeconds));
        return copy;
    }

    public void TakeBackSpent()
    {
        for (int i = _lent.Count - 1; i >= 0; i--)
        {
            var (copy, dueAt) = _lent[i];
            if (Time.Elapsed < dueAt)
                continue;

            copy.Stop();
            SparesOf(copy.Clip).Push(copy);
            _lent.RemoveAt(i);
        }
    }

    private Stack<SoundSource> SparesOf(SoundClip clip) =>
        _spares.TryGetValue(clip, out var spares) ? spares : _spares[clip] = new Stack<SoundSource>();
}
