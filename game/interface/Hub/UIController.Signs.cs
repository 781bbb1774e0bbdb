namespace Tillhaven.Game;

// What hangs over things in the world.
public sealed partial class UIController
{
    public required Template<FieldSign> Sign { get; init; }

    public required Node SignRoot { get; init; }

    /// <summary>The one speech bubble, which belongs to whoever spoke last.</summary>
    public required MerchandBubble Bubble { get; init; }

    public FieldSign ShowSign(Field field)
    {
        var sign = Sign.Instantiate(SignRoot);
        sign.Init(field);
        return sign;
    }

    public FieldSign ShowSign(Tree tree, Node root)
    {
        var sign = Sign.Instantiate(SignRoot);
        sign.Init(tree, root);
        return sign;
    }

    public void ClearFieldsSigns()
    {
        foreach (var sign in SignRoot.Children)
            sign.Destroy();
    }
}
