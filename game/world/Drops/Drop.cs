namespace Tillhaven.Game;

/// <summary>One produced item lying in the world, on its way to the inventory or to a worker's purse.</summary>
public class Drop : Component
{
    private const float FlightSeconds = 0.6f;
    private const float PullSeconds = 0.5f;
    private const float PullHeight = 2;

    private CropData? _type;
    private WorldSave? _home;

    /// <summary>Where the item's icon starts its flight.</summary>
    public required Node DropCenter { get; init; }

    /// <summary>Whether the save counts it already, through <see cref="GameController.PromiseCrops"/>.</summary>
    public bool IsPromised { get; set; }

    /// <summary>One item of <paramref name="crop"/>: a flat one from the pool where that is allowed.</summary>
    public static Drop Spawn(CropData crop, Vector3 position, bool bonusDrop = false)
    {
        var game = GameController.Instance;
        var flat = crop.HasSpriteVersion && !game.Use3DDrops ? game.SpriteDropsPool.Grab() : null;
        var drop = flat ?? crop.Drop.Instantiate();
        drop.Node.Position = position;
        drop.Init(crop, bonusDrop);
        return drop;
    }

    /// <summary>The sound of an item reaching the inventory.</summary>
    public static void PlayArrival() =>
        FarmSoundManager.Instance.PlayOnce("ItemDropPlop", instance: true, minDelay: FarmSoundManager.OncePerFrame);

    /// <param name="type">The crop that the item is of.</param>
    /// <param name="bonusDrop">Whether the item comes on top of the normal yield.</param>
    public virtual void Init(CropData type, bool bonusDrop) =>
        (_type, _home, IsPromised) = (type, GameController.GameSave.CurrentWorld, false);

    /// <summary>Puts <paramref name="value"/> items into the inventory after a wait, and removes the drop.</summary>
    public virtual void Collect(float delay, int value)
    {
        var crop = _type ?? throw new InvalidOperationException($"{this} carries no crop.");
        Tween.Delay(delay, () => Bag(crop, value)).LinkTo(this);
    }

    /// <summary>Pulls the drop to a moving target in an arc, and removes it there.</summary>
    public virtual void Attract(Node target, Action onDropReachedTargetEvent)
    {
        var start = Node.Position;
        Tween.Value(0, 1, PullSeconds, Follow).Ease(Ease.InQuad).OnComplete(Arrive).LinkTo(this);

        void Follow(float progress)
        {
            if (target.IsDestroyed)
                return;

            float lift = PullHeight * 4 * progress * (1 - progress);
            Node.Position = Vectors.LerpClamped(start, target.Position, progress) + Vector3.UnitY * lift;
        }

        void Arrive()
        {
            Destroy();
            onDropReachedTargetEvent();
        }
    }

    public virtual void Destroy() => Node.Destroy();

    private void Bag(CropData crop, int amount)
    {
        // The farmer has travelled on meanwhile, to a world that may not even know the crop.
        if (_home != null && _home != GameController.GameSave.CurrentWorld)
        {
            if (!IsPromised)
                _home.AddCrop(crop.cropName, amount);
            Destroy();
            return;
        }

        var game = GameController.Instance;
        if (!IsPromised)
            game.PromiseCrops(crop, amount);
        game.ReceiveCrops(crop, amount);

        bool tweenScale = crop.DropSpriteScale != 1;
        UIController.Instance.FlyCrop(crop, DropCenter.Position, FlightSeconds, 0, true, tweenScale, PlayArrival);
        StartRoutine(DestroyAtEndOfFrame());
    }

    private IEnumerator<Wait> DestroyAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Destroy();
    }
}
