using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>Readies the graphics card to draw with a material, in the way that the current pass calls for.</summary>
internal sealed class MaterialBinder(Gpu gpu) : IDisposable
{
    private const ShaderFeatures Sunlight = ShaderFeatures.Shadows | ShaderFeatures.Soft | ShaderFeatures.Caustics;
    private const ShaderFeatures ShapeOnly =
        ShaderFeatures.Depth | ShaderFeatures.Instanced | ShaderFeatures.Painted | ShaderFeatures.Extruded;

    private readonly GL _gl = gpu.Gl;
    private readonly Dictionary<ShaderFeatures, ShaderVariant> _variants = [];
    private readonly uint _viewBuffer = gpu.Gl.GenBuffer();
    private ShaderFeatures _passFeatures;
    private (Material?, ShaderFeatures, bool) _bound;

    public void BeginPass(in ViewUniforms view, ShaderFeatures features)
    {
        (_passFeatures, _bound) = (features, default);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, ShaderVariant.ViewBinding, _viewBuffer);
        _gl.BufferData<ViewUniforms>(BufferTargetARB.UniformBuffer, [view], BufferUsageARB.StreamDraw);
        _gl.Enable(EnableCap.DepthTest);
        _gl.BlendFuncSeparate(GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    /// <summary>Leaves the state as raylib expects to find it.</summary>
    public void EndPass()
    {
        _gl.BindVertexArray(0);
        _gl.Disable(EnableCap.DepthTest);
        _gl.DepthMask(true);
        _gl.Enable(EnableCap.Blend);
        _gl.Enable(EnableCap.CullFace);
        _gl.FrontFace(FrontFaceDirection.Ccw);
    }

    /// <param name="material">What the triangles wear.</param>
    /// <param name="features">What this draw adds to the pass and the material.</param>
    /// <param name="isInsideOut">Whether to show the backs of the triangles in place of their fronts.</param>
    public void Bind(Material material, ShaderFeatures features = ShaderFeatures.None, bool isInsideOut = false)
    {
        if (_bound == (material, features, isInsideOut))
            return;

        _bound = (material, features, isInsideOut);
        bool isOutline = (features & ShaderFeatures.Outline) != 0;
        VariantFor(features | _passFeatures | (isOutline ? ShaderFeatures.None : FeaturesOf(material))).Use(material);
        gpu.Switch(EnableCap.Blend, material.IsTransparent);
        gpu.Switch(EnableCap.CullFace, isOutline || !material.IsTwoSided);
        _gl.DepthMask(!material.IsTransparent);

        // The engine's axes are left-handed, as clip space is, so a triangle's front runs clockwise.
        _gl.FrontFace(isInsideOut ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_viewBuffer);
        foreach (var variant in _variants.Values)
            variant.Dispose();
    }

    private static ShaderFeatures FeaturesOf(Material material) =>
        (material.IsTransparent ? ShaderFeatures.Blended : ShaderFeatures.None) | material.Shading switch
        {
            Shading.Lit => ShaderFeatures.Lit,
            Shading.Water => ShaderFeatures.Water,
            Shading.Painted => ShaderFeatures.Lit | ShaderFeatures.Painted,
            Shading.Extruded => ShaderFeatures.Lit | ShaderFeatures.Extruded,
            _ => ShaderFeatures.None,
        };

    private ShaderVariant VariantFor(ShaderFeatures features)
    {
        if ((features & ShaderFeatures.Depth) != 0)
            features &= ShapeOnly;
        else if ((features & (ShaderFeatures.Lit | ShaderFeatures.Water)) == 0)
            features &= ~Sunlight;

        if (!_variants.TryGetValue(features, out var variant))
            _variants[features] = variant = new ShaderVariant(_gl, features);
        return variant;
    }
}
