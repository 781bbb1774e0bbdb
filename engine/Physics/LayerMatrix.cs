namespace Tillhaven.Engine;

/// <summary>Which layers a <see cref="Body"/> is stopped by and sets off triggers on. At first, all meet all.</summary>
public static class LayerMatrix
{
    private static LayerMask[] Ignored => PerRun<State>.Value.Ignored;

    /// <summary>Makes <paramref name="layer"/> and each of <paramref name="others"/> pass through each other.</summary>
    public static void Ignore(Layer layer, LayerMask others)
    {
        var ignored = Ignored;
        ignored[layer.Index] |= others;
        for (int i = 0; i < ignored.Length; i++)
        {
            if ((others.Bits >> i & 1) != 0)
                ignored[i] |= layer;
        }
    }

    internal static LayerMask MetBy(Layer layer) => LayerMask.All.Without(Ignored[layer.Index]);

    private sealed class State
    {
        public readonly LayerMask[] Ignored = new LayerMask[32];
    }
}
