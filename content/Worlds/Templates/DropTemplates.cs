namespace Tillhaven.Content;

/// <summary>What is thrown and picked up: produce, coins, gems and land tokens.</summary>
public static class DropTemplates
{
    private const float IconSize = 0.85f;
    private const float SpinSpeed = 300;

    public static Template<CoinDrop> Coin { get; } =
        new("Coin", () => Spinning(ItemModels.Coin, 1.3f).Add(new CoinDrop()));

    public static Template<ParcelDrop> LandToken { get; } =
        new("LandToken", () => Spinning(ItemModels.LandToken, 1.6f).Add(new ParcelDrop()));

    public static Template<HCDrop> Gem { get; } = new("Gem", () =>
    {
        var node = Spinning(ItemModels.Gem, 1.2f);
        return node.Add(new HCDrop { DropCenter = node });
    });

    /// <summary>Any produce, as its icon.</summary>
    public static Template<SpriteDrop> SpriteDrop { get; } = new("SpriteDrop", () =>
    {
        var node = new Node("SpriteDrop");
        var center = node.AddChild("Center", new Vector3(0, 0.2f, 0));
        var plus = center.AddWorldSprite("Plus", Sprite.Icon("plus"), IconSize / 2, faces: false).Node;
        plus.Position += new Vector3(IconSize, IconSize, -0.1f) * 0.4f;
        return node.Add(new SpriteDrop
        {
            DropCenter = center,
            Sprite = center.AddWorldSprite("Icon", null, IconSize, faces: false),
            BonusPlus = plus,
            CameraFacing = node.Add(new CameraFacing()),
        });
    });

    /// <summary>One produce, as its model, lying whichever way it fell.</summary>
    /// <param name="name">The produce.</param>
    /// <param name="mesh">Its model, centred on the origin.</param>
    /// <param name="kind">Makes the component, given its centre, when the produce has a kind of its own.</param>
    public static Template<Drop> Item(string name, Func<Mesh> mesh, Func<Node, Drop>? kind = null) =>
        new($"{name}Drop", () =>
        {
            var node = new Node(name);
            var model = node.AddModel("Model", mesh()).Node;
            model.LocalRotation = Rotations.FromYaw(Dice.Effects.Range(0, 360));
            return node.Add(kind?.Invoke(model) ?? new Drop { DropCenter = model });
        });

    private static Node Spinning(Mesh mesh, float scale)
    {
        var node = new Node("Pickup");
        var turned = node.AddChild("Turned", new Vector3(0, 0.1f * scale, 0));
        turned.LocalRotation = Rotations.FromYaw(Dice.Effects.Range(0, 360));
        turned.LocalScale = new Vector3(scale);
        turned.AddModel("Model", mesh).Node.Add(new Rotator { Axis = Vector3.UnitY, Speed = SpinSpeed });
        return node;
    }
}
