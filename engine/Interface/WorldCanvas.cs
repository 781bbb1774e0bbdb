namespace Tillhaven.Engine;

/// <summary>
/// The root of images and texts that stand in the scene, in the plane of its node's right and up, and read correctly
/// when seen along its forward. Cameras draw it by its node's layer; the pointer passes through it.
/// </summary>
public sealed class WorldCanvas : Component
{
    public static Roster<WorldCanvas> All => PerRun<Roster<WorldCanvas>>.Value;

    /// <summary>Whether each camera sees it squarely, however its node is turned.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>Whether it shows through whatever stands in front of it.</summary>
    public bool IsAlwaysOnTop { get; set; }

    /// <summary>A higher order is drawn later. Within an order, the farthest is drawn first.</summary>
    public int Order { get; set; }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
