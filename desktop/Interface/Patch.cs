namespace Tillhaven.Desktop;

/// <summary>A picture in a texture.</summary>
/// <param name="Uv">Its texture coordinates, from those of its bottom left corner to those of its top right.</param>
/// <param name="Pixels">Where it lies, in its own pixels with y up, from the point that it is placed by.</param>
internal readonly record struct Patch(uint Texture, Rect Uv, Rect Pixels);
