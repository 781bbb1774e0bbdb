/*
 * Keeps a set of layers as bits, bit n for the layer with Index n, so layers 1 and 3 together give
 * binary 1010, or 10.
 */
namespace Tillhaven.Engine;

/// <summary>A set of layers, written <c>ground | walls</c>.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1u << layer.Index);

    public static LayerMask operator |(LayerMask left, LayerMask right) => new(left.Bits | right.Bits);

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);
}
