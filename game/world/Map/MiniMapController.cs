namespace Tillhaven.Game;

/// <summary>The world map.</summary>
public sealed class MiniMapController : Singleton<MiniMapController>
{
    public bool IsActive { get; private set; }

    public void CloseInstant() => IsActive = false;

    /// <summary>Removes the cells and markers of the world that is being left.</summary>
    public void ClearMap() { }

    public void OnClick_Close() => CloseInstant();
}
