using System.Runtime.InteropServices;

namespace Tillhaven.Game;

// Pictures that fly between the world and the display, and texts that pop up over the world.
public sealed partial class UIController
{
    private const int PreparedFlySprites = 30;

    /// <summary>What a popping text keeps between it and one that it starts above.</summary>
    private const float PoppingTextGap = 0;

    /// <summary>Where the popping texts on screen are, gathered afresh for each that starts.</summary>
    private readonly List<PoppingTextLayout.Shown> _shownTexts = [];

    public required Template<FlySprite> FlySpriteTemplate { get; init; }

    /// <summary>What the game controller fills its pool of popping texts from.</summary>
    public required Template<PoppingTextGain> MarchandGainTemplate { get; init; }

    /// <summary>The parent of the flying pictures and the popping texts. It covers the screen.</summary>
    public required Node SpritesRoot { get; init; }

    public required Sprite CoinSprite { get; init; }

    public required Sprite HCSprite { get; init; }

    private Pool<FlySprite> FlySpritePool => field ??= new Pool<FlySprite>(
        () => FlySpriteTemplate.Instantiate(SpritesRoot),
        static sprite => sprite.Node.SetActive(true),
        static sprite => sprite.Node.SetActive(false),
        startSize: 0,
        "FlySprite");

    /// <summary>Where one element is, in the anchored coordinates of another.</summary>
    public static Vector2 SwitchToRectTransform(Node from, Node to) =>
        to.Element.AnchoredPosition + to.Element.ScreenToLocal(from.Position.AsVector2());

    /// <summary>Flies a picture from a point of the world to an element, or the other way.</summary>
    public void FlySprite(
        Vector3 startPosWorld,
        Node endPosRT,
        Sprite sprite,
        float scale,
        float duration,
        float delay,
        bool backWard = false,
        bool tweenScaleToOne = false,
        Action? onComplete = null)
    {
        if (!FlySpritePool.TryGrab(out var flyer))
            return;

        var camera = GameController.Instance.GameCamera;
        flyer.Home = FlySpritePool;
        flyer.Init(sprite, camera.WorldToScreen(startPosWorld), new Vector3(scale));
        var (inWorld, onDisplay) = (FlightEnd.Over(startPosWorld, camera), FlightEnd.On(endPosRT));
        var (worldPosition, displayPosition) =
            (SwitchToRectTransform(flyer.Node, GameScreen), SwitchToRectTransform(endPosRT, GameScreen));
        var flight = backWard
            ? new Flight(displayPosition, worldPosition) { From = onDisplay, To = inWorld }
            : new Flight(worldPosition, displayPosition) { From = inWorld, To = onDisplay };
        flyer.Fly(flight with { ScalesToOne = tweenScaleToOne, OnComplete = onComplete }, duration, delay);
    }

    /// <summary>Flies a crop into its cell, or out of it to the point. Without a cell, the column stands in.</summary>
    public void FlyCrop(
        CropData type,
        Vector3 startPosWorld,
        float duration,
        float delay,
        bool toInventory,
        bool tweenScale,
        Action? onComplete = null)
    {
        var cell = GetInventoryCell(type)?.Picto.Node ?? InventoryContent;
        FlySprite(
            startPosWorld, cell, type.Icon, type.DropSpriteScale, duration, delay,
            !toInventory, tweenScale, onComplete);
    }

    public void FlyCoin(Vector3 startPosWorld, float scale, float duration, float delay) =>
        FlySprite(startPosWorld, CoinRoot, CoinSprite, scale, duration, delay, onComplete: PlayCoinSound);

    public void FlyParcel(Vector3 startPosWorld, Sprite sprite, float scale, float duration, float delay) =>
        FlySprite(startPosWorld, ParcelRoot, sprite, scale, duration, delay);

    public void FlyHC(Vector3 startPosWorld, Sprite sprite, float scale, float duration, float delay) =>
        FlySprite(startPosWorld, HCRoot, sprite, scale, duration, delay);

    /// <summary>
    /// Pops a gain of coins over the farmer's head, a beat from now, in whole coins as the counter counts them: with
    /// the cat three corns bring 3.75 coins, which must not pop as 4 over a counter that rises by 3.
    /// </summary>
    public void PopGainOverPlayer(HugeNumber gain)
    {
        const float beat = 0.2f;
        var player = GameController.Instance.Player.Node;
        Tween.Delay(beat, () => SpawnPoppingText($"+{gain.AsShown()}", player.Position + Vector3.UnitY)).LinkTo(this);
    }

    /// <summary>Pops an amount of coins.</summary>
    public void SpawnPoppingText(string amount, Vector3 position) => GrabGainText()?.Init(amount, position);

    public void SpawnPoppingText(string amount, Vector3 position, Color color, float scale, bool useCoinPicto) =>
        GrabGainText()?.Init(amount, position, color, scale, useCoinPicto);

    /// <summary>Says that a crop is new, or has gone up a level.</summary>
    public void SpawnProduceLevelText(CropData data, Vector3 position) => GrabGainText()?.Init(data, position);

    /// <summary>How far above <paramref name="start"/> a text must start to rise clear of those on screen.</summary>
    internal float LiftClearOfShownTexts(PoppingTextGain text, Rect start, float rise)
    {
        _shownTexts.Clear();
        var layer = SpritesRoot.Children;
        for (int i = 0; i < layer.Count; i++)
        {
            if (layer[i].Get<PoppingTextGain>() is { } other && other != text && other.Place is { } place)
                _shownTexts.Add(place);
        }

        return PoppingTextLayout.Lift(start, rise, CollectionsMarshal.AsSpan(_shownTexts), PoppingTextGap);
    }

    private PoppingTextGain? GrabGainText() => IsPoppingAllowed ? GameController.Instance.GainPool.Grab() : null;

    private static void PlayCoinSound()
    {
        var sounds = FarmSoundManager.Instance;
        sounds.PlayOnce("Coin", instance: true, volume: 0.3f, pitch: 1, minDelay: FarmSoundManager.OncePerFrame);
    }
}
