namespace Tillhaven.Game;

/// <summary>A hired hand, who farms one crop for a barn.</summary>
public sealed class WorkerController : HumanController
{
    private int _purse;

    public CropData? Crop { get; init; }

    /// <summary>How many times it has been upgraded, or -1 until it is hired.</summary>
    public int Level { get; set; } = -1;

    /// <summary>Where the items that it harvests fly to.</summary>
    public Node CollectRoot => Node;

    /// <summary>The items a minute that it is credited with while nobody watches.</summary>
    public float GetFillPerMinute() => GameController.Instance.WorkerFillSpeedMin;

    public void IncreasePurseQuantity(int amount) => _purse += amount;

    public void OnDropAddedToPurse() { }

    protected override float GetRunningSpeed() => 1;

    protected override Vector2 UpdateJoystick() => Vector2.Zero;
}
