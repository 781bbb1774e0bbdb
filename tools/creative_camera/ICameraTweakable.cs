namespace CreativeCamera;

/// <summary>A camera that the free camera may borrow.</summary>
public interface ICameraTweakable
{
    /// <summary>Called when the camera is handed back.</summary>
    void ResetCamera();
}
