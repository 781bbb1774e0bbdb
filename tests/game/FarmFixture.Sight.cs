namespace Tillhaven.Game.Tests;

public sealed partial class FarmFixture
{
    /// <summary>
    /// Whether the farmer stands between the camera and this point, across the middle of his body and up to his hat.
    /// </summary>
    /// <param name="apart">
    /// Half the farmer's hat and half of what he faces, across the view: nearer than that, the one hides the other.
    /// For a point of a model, half his hat alone.
    /// </param>
    public bool IsHiddenByFarmer(Vector3 point, out string how, float apart = 1.05f)
    {
        const float farmerHeight = 2.3f;
        var camera = Game.GameCamera;
        var farmer = Player.Node.Position;
        var (feet, hat) = (camera.WorldToScreen(farmer), camera.WorldToScreen(farmer + Vector3.UnitY * farmerHeight));
        var across = camera.WorldToScreen(farmer + camera.Node.DirectionToWorld(Vector3.UnitX) * apart);
        var seen = camera.WorldToScreen(point);
        how = $"The farmer spans {feet}..{hat} over {seen}.";
        return feet.Z < seen.Z && MathF.Abs(seen.X - feet.X) < MathF.Abs(across.X - feet.X)
            && seen.Y > MathF.Min(feet.Y, hat.Y) && seen.Y < MathF.Max(feet.Y, hat.Y);
    }

    /// <summary>Whether the farmer shows from his boots to his hat, the brim of which is as wide as this.</summary>
    public bool IsWhollyOnScreen(Vector3 farmer, out string how, float brim = 0.8f)
    {
        const float hat = 2.2f;
        var camera = Game.GameCamera;
        var across = camera.Node.DirectionToWorld(Vector3.UnitX) * brim;
        Vector3[] edges = [farmer - across, farmer + across, farmer + Vector3.UnitY * hat - across,
            farmer + Vector3.UnitY * hat + across];
        var seen = edges.Select(camera.WorldToScreen).ToArray();
        how = $"The farmer spans {string.Join(", ", seen)} of a screen {Screen.Size}.";
        return Array.TrueForAll(seen, point =>
            point.Z > 0 && point.X >= 0 && point.X <= Screen.Width && point.Y >= 0 && point.Y <= Screen.Height);
    }

    /// <summary>Whether something of this size stands between the camera and the point.</summary>
    public bool IsBehind(Bounds something, Vector3 point) =>
        !something.Contains(point) && something.IsCrossedBy(Game.GameCamera.Node.Position, point);
}
