/*
 * Holds a vertex buffer, an index buffer and the vertex array that ties them together. Load
 * creates them if they are absent and otherwise refills them, Draw sends the triangles through
 * Gpu, which counts them, and Release deletes all three so that a later Load starts anew. The
 * vertex array's name doubles as the sign of being loaded.
 */
using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>Triangles in the graphics card's memory. It may be released and loaded again.</summary>
internal sealed unsafe class GpuGeometry(Gpu gpu)
{
    private readonly GL _gl = gpu.Gl;
    private uint _layout;
    private uint _vertices;
    private uint _indices;
    private int _triangles;

    public bool IsLoaded => _layout != 0;

    public void Load(GeometryBuffer buffer)
    {
        if (!IsLoaded)
            Create();

        // The index buffer's binding belongs to the bound vertex array, so this comes first for
        // the indices to reach this geometry's buffer and not another's.
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, buffer.Vertices, BufferUsageARB.StaticDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, buffer.Indices, BufferUsageARB.StaticDraw);
        // An empty buffer leaves 0 here: the geometry still counts as loaded, so callers need not
        // gather it again, and Draw skips it.
        _triangles = buffer.Indices.Length / 3;
    }

    public void Bind() => _gl.BindVertexArray(_layout);

    public void Draw(int instances = 1)
    {
        if (_triangles == 0)
            return;

        Bind();
        gpu.DrawTriangles(_triangles, instances);
    }

    public void Release()
    {
        if (!IsLoaded)
            return;

        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
        (_layout, _triangles) = (0, 0);
    }

    private void Create()
    {
        (_layout, _vertices, _indices) = (_gl.GenVertexArray(), _gl.GenBuffer(), _gl.GenBuffer());
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Describe(ShaderInput.Position, 3, VertexAttribPointerType.Float, 0);
        Describe(ShaderInput.Normal, 4, VertexAttribPointerType.Byte, Vertex.NormalOffset);
        Describe(ShaderInput.Color, 4, VertexAttribPointerType.UnsignedByte, Vertex.ColorOffset);
        Describe(ShaderInput.Emission, 4, VertexAttribPointerType.UnsignedByte, Vertex.EmissionOffset);
    }

    private void Describe(ShaderInput input, int channels, VertexAttribPointerType type, int offset)
    {
        // Packed bytes are scaled as they are read: an unsigned 255 becomes 1, and so does a
        // signed 127.
        bool isPacked = type != VertexAttribPointerType.Float;
        _gl.EnableVertexAttribArray((uint)input);
        _gl.VertexAttribPointer((uint)input, channels, type, isPacked, (uint)sizeof(Vertex), (void*)offset);
    }
}
