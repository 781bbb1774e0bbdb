using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>The shaders compiled for one set of features.</summary>
internal sealed class ShaderVariant : IDisposable
{
    public const uint ViewBinding = 0;

    // Unit 0 is left to raylib, which draws the interface.
    public const int ShadowMapUnit = 1;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly ShaderFeatures _features;
    private readonly int _mainColor;
    private readonly int _secondColor;
    private readonly int _thirdColor;
    private readonly int _amounts;

    public ShaderVariant(GL gl, ShaderFeatures features)
    {
        (_gl, _features, _program) = (gl, features, gl.CreateProgram());
        Attach(ShaderType.VertexShader, "View.glsl", "Vertex.glsl");
        Attach(ShaderType.FragmentShader, "View.glsl", "Water.glsl", "Fragment.glsl");
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The {features} shaders: {gl.GetProgramInfoLog(_program)}");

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

    private static float AboveZero(float divisor) => MathF.Max(divisor, 1e-4f);

    private void Set(Color secondColor, float firstAmount, float secondAmount = 0)
    {
        _gl.Uniform4(_secondColor, secondColor.ToVector());
        _gl.Uniform2(_amounts, firstAmount, secondAmount);
    }

    private int Find(string uniform) => _gl.GetUniformLocation(_program, uniform);

    private void Attach(ShaderType type, params string[] files)
    {
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (_features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}");
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, string.Join('\n', ["#version 330", .. defines, .. files.Select(EmbeddedFiles.Read)]));
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The {_features} {type}: {_gl.GetShaderInfoLog(shader)}");

        _gl.AttachShader(_program, shader);
        _gl.DeleteShader(shader);
    }
}
