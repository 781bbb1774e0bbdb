/*
 * Uploads a mesh's full surface or its bare hull when first asked for, and hands back the same
 * geometry until the mesh changes or falls out of use. Both loaders go through Use, which drops
 * outdated geometry and marks the entry, and then fill whatever is not loaded from one shared
 * buffer. Sweep relies on those marks.
 */
using System.Runtime.CompilerServices;

namespace Tillhaven.Desktop;

/// <summary>Keeps each mesh in use on the graphics card, and frees it some time after its last use.</summary>
internal sealed class MeshLibrary(Gpu gpu) : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _entries = [];
    /// <summary>
    /// Held weakly by mesh, so a hull outlives its swept entry and lasts as long as the mesh does.
    /// </summary>
    private readonly ConditionalWeakTable<Mesh, Hull> _hulls = [];
    private readonly GeometryBuffer _buffer = new();

    public Hull HullOf(Mesh mesh) => _hulls.GetValue(mesh, static mesh => new Hull(mesh));

    public GpuGeometry LoadSurface(Mesh mesh)
    {
        var geometry = Use(mesh).Surface;
        if (!geometry.IsLoaded)
        {
            // The neutral pose and colours keep the upload free of any one renderer's, so that all
            // users of the mesh can share it.
            _buffer.Clear().AddSurface(mesh, Matrix4x4.Identity, Color.White, Color.Black);
            geometry.Load(_buffer);
        }

        return geometry;
    }

    public GpuGeometry LoadHull(Mesh mesh)
    {
        var geometry = Use(mesh).LoadedHull;
        if (!geometry.IsLoaded)
        {
            _buffer.Clear().AddHull(HullOf(mesh));
            geometry.Load(_buffer);
        }

        return geometry;
    }

    /// <summary>Frees the meshes that have not been used since the last sweep, and lets go of them.</summary>
    public void Sweep()
    {
        foreach (var (mesh, entry) in _entries)
        {
            // A mesh used before one sweep survives it with its mark cleared, and goes at the next
            // if nothing has used it in between.
            if (!entry.WasUsed)
            {
                entry.Release();
                _entries.Remove(mesh);
            }

            entry.WasUsed = false;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Release();
    }

    private Entry Use(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
            _entries[mesh] = entry = new Entry(gpu);

        // A new entry starts at version 0, so a mesh that has already changed also comes through
        // here, and a hull kept from before is brought up to date.
        if (entry.Version != mesh.Version)
        {
            entry.Version = mesh.Version;
            entry.Release();
            HullOf(mesh).FollowMesh();
        }

        entry.WasUsed = true;
        return entry;
    }

    private sealed class Entry(Gpu gpu)
    {
        public GpuGeometry Surface { get; } = new(gpu);

        public GpuGeometry LoadedHull { get; } = new(gpu);

        public int Version { get; set; }

        public bool WasUsed { get; set; }

        public void Release()
        {
            Surface.Release();
            LoadedHull.Release();
        }
    }
}
