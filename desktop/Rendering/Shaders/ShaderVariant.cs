/*
 * Builds one shader program from shared source files, switched by a #define for each feature, and
 * passes a material's values to its uniforms. MaterialBinder keeps one variant for each distinct
 * set of features and calls Use when its binding changes. The constructor looks up the uniform
 * locations once, and Use then decides by feature and shading what the shared colours and amounts
 * carry.
 */
using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>The shaders compiled for one set of features.</summary>
internal sealed class ShaderVariant : IDisposable
{
    /// <summary>
    /// MaterialBinder.BeginPass attaches its view buffer to this same binding point.
    /// </summary>
    public const uint ViewBinding = 0;

    // Unit 0 is left to raylib, which draws the interface.
    public const int ShadowMapUnit = 1;

    /// <summary>Where <see cref="DepthCopy"/> reads, so that no other unit is given its way of sampling.</summary>
    public const int DepthCopyUnit = 2;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly ShaderFeatures _features;
    private readonly int _mainColor;
    private readonly int _secondColor;
    private readonly int _thirdColor;
    private readonly int _amounts;

    public ShaderVariant(GL gl, ShaderFeatures features)
    {
        (_gl, _features) = (gl, features);
        // Source reads _features, so the field has to be set before this call.
        _program = ShaderPrograms.Link(
            gl, $"{features}", Source("View.glsl", "Vertex.glsl"), Source("View.glsl", "Water.glsl", "Fragment.glsl"));
        // Uniform1 writes to the program in use, so this comes before the sampler is set.
        gl.UseProgram(_program);
        gl.UniformBlockBinding(_program, gl.GetUniformBlockIndex(_program, "View"), ViewBinding);
        gl.Uniform1(Find("shadowMap"), ShadowMapUnit);
        (_mainColor, _secondColor, _thirdColor) = (Find("mainColor"), Find("secondColor"), Find("thirdColor"));
        _amounts = Find("amounts");
    }

    public void Use(Material material)
    {
        _gl.UseProgram(_program);
        _gl.Uniform4(_mainColor, material.Color.ToVector());
        // The outline is tested first, since an outlined material may also be painted or extruded,
        // and its hull needs the outline's colour and width instead.
        if ((_features & ShaderFeatures.Outline) != 0)
        {
            Set(material.GetColor(Material.OutlineColor), material.OutlineWidth);
        }
        else if (material.Shading == Shading.Water)
        {
            var (foam, shallows) = (material.GetNumber(Material.FoamLine), material.GetNumber(Material.FoamEnd));
            Set(material.GetColor(Material.ClearColor), AboveZero(foam), AboveZero(shallows));
            _gl.Uniform4(_thirdColor, material.GetColor(Material.FoamColor).ToVector());
        }
        else if (material.Shading == Shading.Painted)
        {
            Set(material.GetColor(Material.PaintColor), material.GetNumber(Material.PaintDepth));
        }
        else if (material.Shading == Shading.Extruded)
        {
            _gl.Uniform2(_amounts, material.GetNumber(Material.ExtrusionZ), 0f);
        }
    }

    public void Dispose() => _gl.DeleteProgram(_program);

    /// <summary>
    /// Keeps a divisor off zero: 0 or a negative number becomes 0.0001, while 0.5 stays.
    /// </summary>
    private static float AboveZero(float divisor) => MathF.Max(divisor, 1e-4f);

    private void Set(Color secondColor, float firstAmount, float secondAmount = 0)
    {
        _gl.Uniform4(_secondColor, secondColor.ToVector());
        _gl.Uniform2(_amounts, firstAmount, secondAmount);
    }

    /// <summary>
    /// OpenGL gives -1 for a uniform the variant does not use, and ignores values sent there.
    /// </summary>
    private int Find(string uniform) => _gl.GetUniformLocation(_program, uniform);

    private string Source(params string[] files)
    {
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (_features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}");
        // GLSL wants #version first, and the defines must precede the code that tests them. Lit
        // with Fog gives "#define LIT", then "#define FOG"; None is zero, so the filter drops it.
        return string.Join('\n', ["#version 330", .. defines, .. files.Select(EmbeddedFiles.Read)]);
    }
}
