namespace Tillhaven.Desktop;

/// <summary>One copy of a mesh as the shaders read it: the columns of its pose, and its colours.</summary>
internal readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Color Tint, Color Emission)
{
    public const int VectorCount = 5;

    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0;

    public static Instance At(in Matrix4x4 pose, Color tint, Color emission)
    {
        var columns = Matrix4x4.Transpose(pose);
        return new Instance(columns.X, columns.Y, columns.Z, tint, emission);
    }

    public static Instance Of(MeshRenderer renderer) =>
        At(renderer.Node.LocalToWorld, renderer.Tint, renderer.Emission);
}
