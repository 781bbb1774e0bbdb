namespace Tillhaven.Game;

/// <summary>What the close-ups of things that the farmer walks up to share.</summary>
public static class CloseUps
{
    /// <summary>How far round from the camera the farmer must stand not to hide the subject, near as he is.</summary>
    private const float FarmerClearDegrees = 75;

    /// <summary>How far to one side of the subject, across the view, the farmer must stand not to hide it.</summary>
    private const float FarmerClearance = 1.3f;

    private const float Behind = 180;

    /// <summary>
    /// The camera's yaw nearest <paramref name="usualYaw"/> from which the farmer, this far and this way from the
    /// subject, stands well to one side of it or behind it.
    /// </summary>
    public static float YawClearOfFarmer(float usualYaw, Vector3 towardFarmer)
    {
        // A farmer a step off, as he mostly is when he has walked up to it, is out of its way a little round from the
        // camera.
        float distance = towardFarmer.WithY(0).Length();
        float clear = distance > FarmerClearance
            ? MathF.Min(FarmerClearDegrees, float.RadiansToDegrees(MathF.Asin(FarmerClearance / distance)))
            : FarmerClearDegrees;
        float fromCamera = Scalars.DeltaAngle(usualYaw + Behind, towardFarmer.Yaw());
        if (MathF.Abs(fromCamera) >= clear)
            return usualYaw;
        return Scalars.DeltaAngle(0, towardFarmer.Yaw() - Behind - MathF.CopySign(clear, fromCamera));
    }
}
