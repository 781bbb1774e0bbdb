using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>Gathers copies of meshes, and draws all those that are alike in one call.</summary>
internal sealed unsafe class InstanceQueue(Gpu gpu, MaterialBinder binder) : IDisposable
{
    private readonly GL _gl = gpu.Gl;
    private readonly uint _buffer = gpu.Gl.GenBuffer();
    private readonly List<(Look Look, Instance Instance)> _added = [];
    private readonly List<long> _keys = [];
    private readonly List<int> _order = [];
    private readonly List<Instance> _sorted = [];

    /// <summary>Adds something that may be drawn in any order.</summary>
    /// <param name="isInsideOut">Whether to draw the backs of the triangles in place of their fronts, as an outline
    /// is drawn.</param>
    public void Add(
        GpuGeometry geometry, Material material, in Instance instance, bool isOutline = false, bool isInsideOut = false)
    {
        var look = new Look(geometry, material, isOutline, instance.IsMirrored != (isOutline || isInsideOut));
        Add(look, instance, (long)RuntimeHelpers.GetHashCode(material) << 32 | (uint)look.GetHashCode());
    }

    /// <summary>Adds something that is drawn after all that is farther away.</summary>
    public void AddAtDistance(GpuGeometry geometry, Material material, in Instance instance, float distance)
    {
        // The bits of a positive float rise with its value.
        long key = (long)-BitConverter.SingleToInt32Bits(distance) << 32 | (uint)_added.Count;
        Add(new Look(geometry, material, IsOutline: false, instance.IsMirrored), instance, key);
    }

    /// <summary>Draws all that was added, and forgets it.</summary>
    public void Draw()
    {
        if (_added.Count == 0)
            return;

        Upload();
        for (int first = 0, end = 1; first < _order.Count; end++)
        {
            var look = _added[_order[first]].Look;
            if (end < _order.Count && _added[_order[end]].Look == look)
                continue;

            DrawRun(look, first, end - first);
            first = end;
        }

        _added.Clear();
        _keys.Clear();
        _order.Clear();
        _sorted.Clear();
    }

    public void Dispose() => _gl.DeleteBuffer(_buffer);

    private void Add(Look look, in Instance instance, long key)
    {
        _order.Add(_added.Count);
        _keys.Add(key);
        _added.Add((look, instance));
    }

    private void Upload()
    {
        CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_order));
        foreach (int index in _order)
            _sorted.Add(_added[index].Instance);

        ReadOnlySpan<Instance> instances = CollectionsMarshal.AsSpan(_sorted);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }

    private void DrawRun(Look look, int first, int count)
    {
        var features = ShaderFeatures.Instanced | (look.IsOutline ? ShaderFeatures.Outline : ShaderFeatures.None);
        binder.Bind(look.Material, features, look.IsInsideOut);
        look.Geometry.Bind();
        for (uint i = 0; i < Instance.VectorCount; i++)
        {
            uint input = (uint)ShaderInput.Instance + i;
            var offset = (Vector4*)(first * sizeof(Instance)) + i;
            _gl.EnableVertexAttribArray(input);
            _gl.VertexAttribDivisor(input, 1);
            _gl.VertexAttribPointer(input, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Instance), offset);
        }

        look.Geometry.Draw(count);
    }

    private readonly record struct Look(GpuGeometry Geometry, Material Material, bool IsOutline, bool IsInsideOut);
}
