using System.Diagnostics;
using Raylib_cs;

namespace Tillhaven.Playtest;

/// <summary>
/// The yardstick for drawing: a window filled with flat-lit cubes, which raylib draws in one instanced call with
/// none of the game's code, and without shadows, water or interface.
/// </summary>
internal static unsafe class BareScene
{
    private const int WarmUpFrames = 20;
    private const int TrianglesPerCube = 12;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out float light;
        void main()
        {
            light = 0.6 + 0.4 * dot(vertexNormal, vec3(0.3, 0.8, 0.5));
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PixelShader = """
        #version 330
        in float light;
        out vec4 color;
        void main() { color = vec4(vec3(0.4, 0.8, 0.3) * light, 1.0); }
        """;

    /// <summary>The median milliseconds of a frame. It opens a window, so the game's must be closed.</summary>
    /// <param name="frames">How many to time: as many as the game's, so that both span as much of the machine's ups
    /// and downs.</param>
    /// <param name="isSmoothed">Four samples to a pixel, as in the game. Raylib never switches them off again.</param>
    public static double TimeFrame(Vector2 size, int triangles, int frames, bool isSmoothed)
    {
        Raylib.SetConfigFlags(isSmoothed ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow((int)size.X, (int)size.Y, "Bare raylib");
        var (cube, material) = (Raylib.GenMeshCube(0.9f, 0.9f, 0.9f), LoadMaterial());
        var (places, camera) = Arrange(triangles / TrianglesPerCube, size.X / size.Y);
        var measurement = new Measurement();
        for (int frame = -WarmUpFrames; frame < frames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawMeshInstanced(cube, material, places, places.Length);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (frame >= 0)
                measurement.Add(Measurement.DrawTime, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Raylib.CloseWindow();
        return measurement.Median(Measurement.DrawTime);
    }

    private static Raylib_cs.Material LoadMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, PixelShader);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return Raylib.LoadMaterialDefault() with { Shader = shader };
    }

    /// <summary>A grid, and a camera that looks down on it at 45 degrees and just sees it all.</summary>
    private static (Matrix4x4[] Places, Camera3D Camera) Arrange(int cubes, float aspect)
    {
        float foreshortening = MathF.Sqrt(0.5f);
        int columns = (int)MathF.Sqrt(cubes * aspect * foreshortening);
        var places = Enumerable.Range(0, cubes).Select(i => Raymath.MatrixTranslate(i % columns, 0, i / columns));
        var middle = new Vector3(columns, 0, cubes / columns) / 2;
        var eye = middle + new Vector3(0, columns, columns);
        return ([.. places], new Camera3D(eye, middle, Vector3.UnitY, columns / aspect, CameraProjection.Orthographic));
    }
}
