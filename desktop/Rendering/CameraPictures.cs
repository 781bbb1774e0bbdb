/*
 * Pairs each picture camera with a target to draw on and a texture that the drawing is resolved
 * into. Refresh first drops the pairs that no longer fit, then makes the missing ones and has the
 * caller's delegate draw each. Find only looks up what Refresh has left, and gives null for a
 * camera without a picture.
 */
using Raylib_cs;

namespace Tillhaven.Desktop;

/// <summary>The pictures of the cameras that draw for the interface: premultiplied, bottom row first.</summary>
internal sealed class CameraPictures(Gpu gpu) : IDisposable
{
    private readonly Dictionary<Camera, (SmoothTarget Target, RenderTexture2D Picture)> _kept = [];

    public Texture2D? Find(Camera camera) => _kept.TryGetValue(camera, out var kept) ? kept.Picture.Texture : null;

    /// <summary>Draws each running picture camera, and frees the pictures of the rest.</summary>
    public void Refresh(Action<Camera, SmoothTarget> draw)
    {
        foreach (var (camera, (target, _)) in _kept)
        {
            // OfSize cuts to whole pixels, so a view going from 300.2 to 300.9 wide keeps its
            // picture, while 301 frees it for the next loop to make anew. Removing entries does
            // not upset a dictionary's enumeration.
            if (!camera.IsRunning || target.Area != PixelArea.OfSize(camera.ViewSize))
                Free(camera);
        }

        foreach (var camera in Camera.All)
        {
            if (camera.PictureSize == null)
                continue;

            if (!_kept.TryGetValue(camera, out var kept))
                _kept[camera] = kept = Create(PixelArea.OfSize(camera.ViewSize));

            draw(camera, kept.Target);
            kept.Target.ResolveInto(kept.Picture.Id, kept.Target.Area);
        }
    }

    public void Dispose()
    {
        foreach (var camera in _kept.Keys)
            Free(camera);
    }

    private (SmoothTarget, RenderTexture2D) Create(PixelArea area)
    {
        var picture = Raylib.LoadRenderTexture(area.Width, area.Height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        return (new SmoothTarget(gpu.Gl, area), picture);
    }

    private void Free(Camera camera)
    {
        _kept.Remove(camera, out var kept);
        kept.Target.Dispose();
        Raylib.UnloadRenderTexture(kept.Picture);
    }
}
