namespace Tillhaven.Game;

/// <summary>The land token that a purchase throws, and that flies to the parcel counter.</summary>
public sealed class ParcelDrop : CoinDrop
{
    /// <summary>Springs up from where it is, and is collected where it lands.</summary>
    public void Toss()
    {
        var scale = Node.LocalScale;
        Node.LocalScale = scale * 0.2f;
        Node.TweenScale(scale, 0.2f).Ease(Ease.OutBack);
        Hop.To(Node, Node.Position + Hop.Scatter(1, 2)).OnComplete(() => Collect(0, UsualDelay));
    }

    /// <summary>A token has no value: the counter only catches up with the save.</summary>
    public override void Collect(HugeNumber value, float delay) => Tween.Delay(delay, FlyToCounter).LinkTo(this);

    private void FlyToCounter()
    {
        var hud = UIController.Instance;
        hud.FlyParcel(Node.Position, hud.CoinSprite, IconScale, FlightSeconds, 0);
        Tween.Delay(FlightSeconds, GameController.Instance.RefreshParcelCount).LinkTo(GameController.Instance);
        Node.Destroy();
    }
}
