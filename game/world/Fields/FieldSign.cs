namespace Tillhaven.Game;

/// <summary>A small round sign on the HUD that floats over a field, a tree, an animal or a merchant.</summary>
public sealed class FieldSign : Component, ILateUpdatable
{
    private const float FadeSeconds = 0.3f;

    private Vector3? _worldPos;
    private Node? _toFollow;
    private Tree? _tree;
    private float _yOffset;
    private Tween _fade;
    private bool _isLeaving;

    public required Image RingFill { get; init; }

    public required Image Icon { get; init; }

    public required Image BG { get; init; }

    public required ElementGroup Group { get; init; }

    /// <summary>Everything that shows. It rises into place when the sign appears.</summary>
    public required Element Root { get; init; }

    /// <summary>The height over a field, in world units.</summary>
    public required float FieldYOffset { get; init; }

    /// <summary>The height over a tree's sign root, in world units.</summary>
    public required float TreeYOffset { get; init; }

    /// <summary>The height over whatever is followed, in world units.</summary>
    public required float AnimalOffset { get; set; }

    /// <summary>The background of a produce.</summary>
    public required Color GreenStuffColor { get; init; }

    /// <summary>The background of a merchant.</summary>
    public required Color BlueStuffColor { get; init; }

    /// <summary>How far ahead of the camera the ground under the marked thing lies.</summary>
    public float Depth { get; private set; }

    /// <summary>
    /// Takes down <paramref name="shown"/>, if it is up, and puts up a sign of <paramref name="template"/> this high
    /// over whatever the caller then has it follow. Without a template, none goes up.
    /// </summary>
    public static FieldSign? Replace(FieldSign? shown, Template<FieldSign>? template, float height)
    {
        shown.IfAlive()?.Destroy();
        if (template == null)
            return null;

        var sign = template.Instantiate(UIController.Instance.SignRoot);
        sign.AnimalOffset = height;
        return sign;
    }

    public void Init(Field field) =>
        Apparition(field.Crop.Icon, field.GetSignPosition(), FieldYOffset, GreenStuffColor);

    public void Init(Tree tree, Node root)
    {
        _tree = tree;
        Apparition(tree.Data.Icon, root.Position, TreeYOffset, GreenStuffColor);
    }

    public void Init(AnimalController animal) =>
        Init(animal.Node, animal.Loot?.Icon ?? UIController.Instance.CoinSprite);

    public void Init(Node toFollow, Sprite sprite) => Follow(toFollow, sprite, GreenStuffColor);

    public void Init(Merchand merchand) => Follow(merchand.Node, UIController.Instance.CoinSprite, BlueStuffColor);

    public void LateUpdate()
    {
        Place();
        if (_tree.IsAlive())
            RingFill.Fill = _tree.FruitsRatio;
    }

    /// <summary>Fades the sign out and then destroys it. Asking again changes nothing.</summary>
    public void Destroy()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        _fade.Kill();
        _fade = Group.TweenAlpha(0, FadeSeconds).OnComplete(Node.Destroy).LinkTo(this);
    }

    private void Follow(Node toFollow, Sprite icon, Color bgColor)
    {
        _toFollow = toFollow;
        Apparition(icon, toFollow.Position, AnimalOffset, bgColor);
    }

    private void Apparition(Sprite icon, Vector3 worldPos, float yOffset, Color bgColor)
    {
        (_worldPos, _yOffset) = (worldPos, yOffset);
        Place();
        RingFill.Fill = 0;
        Icon.Sprite = icon;
        BG.Color = bgColor;
        Group.Alpha = 0;
        _fade = Group.TweenAlpha(1, FadeSeconds).LinkTo(this);

        var rest = Root.AnchoredPosition;
        Root.AnchoredPosition = rest with { Y = 0 };
        Root.TweenAnchoredY(rest.Y, FadeSeconds).LinkTo(this);
    }

    private void Place()
    {
        if ((_toFollow.IfAlive()?.Position ?? _worldPos) is not { } anchor)
        {
            Root.Node.SetActive(false);
            return;
        }

        var camera = GameController.Instance.GameCamera;
        var onScreen = camera.WorldToScreen(anchor + Vector3.UnitY * _yOffset);
        Root.Node.SetActive(onScreen.Z > 0);
        if (onScreen.Z <= 0)
            return;

        Node.Position = onScreen.WithZ(0);
        // By the ground, not by the pin: a tree's sign stands high over its crown, nearer the lens than the sign of a
        // hen that pecks in front of the tree.
        Depth = camera.WorldToScreen(anchor with { Y = 0 }).Z;
        DrawOverFartherSigns();
    }

    /// <summary>
    /// Moves the sign back past the nearer signs just before it. As each sign does so every frame, the layer comes to
    /// draw them from the farthest to the nearest, and the sign of what stands in front is seen whole.
    /// </summary>
    private void DrawOverFartherSigns()
    {
        if (Node.Parent is not { Children: var signs })
            return;

        int index = Node.SiblingIndex;
        int place = index;
        while (place > 0 && signs[place - 1].Get<FieldSign>() is { } before && before.Depth < Depth)
            place--;
        if (place != index)
            Node.SiblingIndex = place;
    }
}
