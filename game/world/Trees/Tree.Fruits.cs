namespace Tillhaven.Game;

// The fruits on show, which follow the fill.
public sealed partial class Tree
{
    private static readonly Vector3 Punch = new(0.2f);

    /// <summary>The places where a fruit can hang. The first child of each is the fruit's model.</summary>
    public required Node[] Fruits { get; init; }

    /// <summary>How many fruits hang on it by the clock, which a sleeping tree does not show yet.</summary>
    public int TheoricalNbFruits => (int)(FruitsRatio * Fruits.Length);

    public int CurrentFruitNumber { get; private set; }

    /// <summary>The share of its places that show a fruit.</summary>
    public float Fillratio => (float)CurrentFruitNumber / Fruits.Length;

    /// <summary>The places in the order in which they fill: the first ones are those on show.</summary>
    private FruitSave[] Places => field ??= [.. Fruits.Select(slot => new FruitSave(slot))];

    /// <summary>Catches up with the clock.</summary>
    public void UpdateFruits(bool instant)
    {
        int due = TheoricalNbFruits;
        while (CurrentFruitNumber < due)
            GrowFruit(instant);
        while (CurrentFruitNumber > due)
            HideFruit();
    }

    /// <summary>
    /// Picks the tree bare for a caller that throws the fruits itself, and says how many there were. They are
    /// promised to the inventory with the bare tree, and the caller saves both once it has picked every tree.
    /// </summary>
    public int DropAllFruits()
    {
        // The tree that a video is filling is full already for the player, and its growth must not go on afterwards.
        _growth.Complete();
        UpdateFruits(instant: true);
        int count = CurrentFruitNumber;
        while (CurrentFruitNumber > 0)
            HideFruit();
        GameController.Instance.PromiseCrops(Data, count);
        StartRefilling();
        GatherFallen();
        return count;
    }

    private void Reset()
    {
        CurrentFruitNumber = 0;
        Places.Shuffle(Dice.Effects);
        foreach (var slot in Fruits)
            slot.SetActive(false);
    }

    private void GrowFruit(bool instant)
    {
        var place = Places[CurrentFruitNumber++];
        place.Slot.SetActive(true);
        place.Slot.KillTweens();
        place.Slot.LocalScale = place.Scale;
        if (instant)
            return;

        place.Slot.TweenPunchScale(Punch, 0.2f, vibrato: 5, elasticity: 0.5f).Ease(Ease.OutElastic);
        place.Model.TweenPunchRotation(Punch, 0.4f).Ease(Ease.OutElastic);
    }

    private FruitSave HideFruit()
    {
        var place = Places[--CurrentFruitNumber];
        place.Slot.SetActive(false);
        return place;
    }

    /// <summary>One place, with the pose that it and its fruit have at rest.</summary>
    private sealed class FruitSave(Node slot)
    {
        public Node Slot => slot;

        public Node Model { get; } = slot.Children[0];

        public Vector3 Pos { get; } = slot.Children[0].LocalPosition;

        public Quaternion Rot { get; } = slot.Children[0].LocalRotation;

        public Vector3 Scale { get; } = slot.LocalScale;
    }
}
