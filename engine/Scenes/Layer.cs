namespace Tillhaven.Engine;

/// <summary>One of up to 32 named groups of nodes that queries and cameras can pick out.</summary>
public readonly record struct Layer
{
    private const int Most = 32;
    private static readonly List<string> Names = ["Default"];

    private Layer(int index) => Index = index;

    public static Layer Default => default;

    public int Index { get; }

    public static LayerMask operator |(Layer left, Layer right) => (LayerMask)left | right;

    /// <summary>The layer of this name, which is declared by the first call.</summary>
    public static Layer Named(string name)
    {
        lock (Names)
        {
            if (Names.IndexOf(name) is >= 0 and var index)
                return new Layer(index);
            if (Names.Count == Most)
                throw new InvalidOperationException($"There is no room for the layer \"{name}\".");

            Names.Add(name);
            return new Layer(Names.Count - 1);
        }
    }

    public override string ToString() => Names[Index];
}
