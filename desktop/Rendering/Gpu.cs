using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>The open window's OpenGL context, for what raylib does not wrap, and a count of what it draws.</summary>
internal sealed unsafe class Gpu
{
    // A software rasteriser's threads start on the pixels only when told to; until then they wait for the vertices.
    // Each flush costs them a pass over the whole target, so they are told every few thousand triangles.
    private const int TrianglesBetweenFlushes = 6_000;

    /// <summary>X's client library, whose display <see cref="FindXDisplay"/> gives.</summary>
    public const string XLibrary = "libX11.so.6";

    private readonly nint _library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    private int _unflushedTriangles;

    public Gpu()
    {
        Gl = GL.GetApi(FindFunction);
        IsSoftware = Gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
    }

    public GL Gl { get; }

    /// <summary>Whether the processor does the drawing, where every texture read is dear.</summary>
    public bool IsSoftware { get; }

    public int Triangles { get; private set; }

    public int DrawCalls { get; private set; }

    public void ResetCounts() => (Triangles, DrawCalls) = (0, 0);

    public void DrawTriangles(int triangles, int instances)
    {
        Gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)triangles * 3, DrawElementsType.UnsignedInt, null, (uint)instances);
        CountDraw(triangles * instances);
        if ((_unflushedTriangles += triangles * instances) > TrianglesBetweenFlushes)
            StartPixels();
    }

    /// <summary>Sets a software rasteriser's threads to work on what has been sent, while more is being sent.</summary>
    public void StartPixels()
    {
        if (IsSoftware)
            Gl.Flush();
        _unflushedTriangles = 0;
    }

    public void CountDraw(int triangles)
    {
        Triangles += triangles;
        DrawCalls++;
    }

    public void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>The X display that the context draws on, or 0 where the window is not X's.</summary>
    public nint FindXDisplay()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return 0;

        nint current = FindFunction("glXGetCurrentDisplay");
        return current == 0 ? 0 : ((delegate* unmanaged<nint>)current)();
    }

    /// <summary>The address of a function of the system's OpenGL library, or 0 where it has none.</summary>
    public nint FindFunction(string name)
    {
        if (NativeLibrary.TryGetExport(_library, name, out nint address))
            return address;

        // macOS's library exports all that it has. Elsewhere the newer functions are only found through the context.
        if (OperatingSystem.IsMacOS())
            return 0;

        string finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress";
        return ((delegate* unmanaged<string, nint>)NativeLibrary.GetExport(_library, finder))(name);
    }
}
