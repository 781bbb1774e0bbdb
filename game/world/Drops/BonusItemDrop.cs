/*
 * Runs a timed pickup from arming to removal. Once armed, it either times out and shrinks away, or
 * the player's touch stops that timer, opens the offer, freezes the player and moves the camera
 * in. The answer pays out if the video was watched, then ReturnToGame undoes the freeze and camera
 * and removes the item.
 */
namespace Tillhaven.Game;

/// <summary>A rare find that waits on the ground for a while, and offers coins for a video when touched.</summary>
public class BonusItemDrop : Drop, ITriggerListener
{
    private const float ArmingSeconds = 0.5f;
    private const float LifeSeconds = 27;
    private const float ShowHeight = 4;
    private const float Beat = 0.2f;

    private bool _isCollectible;

    public required Template<CoinDrop> CoinDrop { get; init; }

    /// <summary>How many minutes of the farm's income it is worth.</summary>
    public float GainMinutes { get; init; } = 0.1f;

    private Tween AutodestructTween { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        var player = GameController.Instance.Player;
        if (!_isCollectible || other.Node != player.Node || !GameController.IsInNormalGameplay)
            return;

        // Otherwise the item could shrink away while its offer is still open.
        AutodestructTween.Kill();
        TriggerBonus();
        player.FreezePlayer();
        Node.KillTweens();
        Node.TweenY(ShowHeight, 0.5f).Ease(Ease.InOutQuad);
        ZoomIn();
    }

    protected override void OnStart() => Tween.Delay(ArmingSeconds, Arm).LinkTo(this);

    /// <summary>Makes the offer. Whatever the answer, <see cref="ReturnToGame"/> must follow.</summary>
    protected virtual void TriggerBonus()
    {
        var income = WorldController.Instance.GetUnlockedGainPerMinute();
        // Worked out once, so the offer, the popup and the payout agree: an income of 600 a
        // minute, at 0.1 minutes and a multiplier of 1, gives 60.
        var bonus = (income * GainMinutes * GameController.Instance.BonusDropMultiplier).Rounded;
        FarmSoundManager.Instance.Play("BonusItem");
        GameController.Instance.ShowAdUX(coinVersion: true, $"+{bonus}", Node.Name, isWatched =>
        {
            if (isWatched)
                Pay(bonus);
            ReturnToGame();
        });
    }

    protected void ReturnToGame()
    {
        var game = GameController.Instance;
        CameraRig.Instance.Target = game.Player.Node;
        MiniMapController.Current?.CloseInstant();
        UIController.Instance.CloseAdScreen();
        CameraRig.Instance.SetCameraPreset(game.FarmPreset, 0.5f, Ease.OutQuad, true);
        game.Player.UnFreeze();
        Tween.Delay(Beat, ShrinkAway).LinkTo(this);
    }

    protected void PopText(string gain)
    {
        var above = Node.Position + Vector3.UnitY;
        var hud = UIController.Instance;
        // Linked to the HUD, with the position taken beforehand, so the text does not depend on
        // this item, which is about to go.
        Tween.Delay(Beat, () => hud.SpawnPoppingText(gain, above)).LinkTo(hud);
    }

    private void Arm()
    {
        _isCollectible = true;
        // The lifetime counts from arming, so an untouched item starts to shrink 27.5 seconds
        // after its start.
        AutodestructTween = Tween.Delay(LifeSeconds, ShrinkAway).LinkTo(this);
    }

    private void ZoomIn()
    {
        var rig = CameraRig.Instance;
        rig.Target = Node;
        rig.SetDistance(4.5f, 0.3f, Ease.InOutQuad, true);
        rig.SetXRotation(46, 0.3f, Ease.InOutQuad, true);
        rig.SetYRotation(25, 0.75f, Ease.InOutQuad, true);
        rig.SetOffset(Vector3.Zero, 0.3f, Ease.InOutQuad, true);

        // Aimed below it, so that it stands clear of the popup.
        rig.SetHeight(-0.8f, 0.3f, Ease.InOutQuad, true);
    }

    private void Pay(HugeNumber bonus)
    {
        PopText($"+{bonus}");
        FarmSoundManager.Instance.Play("Money");
        // The item has been raised for show, so the coins burst from ground level instead. The
        // type is qualified because the property of the same name hides it.
        Game.CoinDrop.Shower(CoinDrop, Node.Position.WithY(0), bonus);
    }

    private void ShrinkAway()
    {
        // Stops a touch during the shrinking from opening an offer.
        _isCollectible = false;
        Node.TweenScale(new Vector3(0.2f), 0.3f).Ease(Ease.InBack).OnComplete(Destroy);
    }
}
