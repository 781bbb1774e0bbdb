namespace Tillhaven.Engine;

/// <summary>A choice of one text among several, which a click unfolds.</summary>
public sealed class DropDown : Component, IPointerHandler
{
    private Node? _openList;

    /// <summary>Raised with the index when the player picks another option.</summary>
    public event Action<int>? Changed;

    /// <summary>The one whose list is unfolded, if any.</summary>
    public static DropDown? Unfolded => PerRun<Holder>.Value.Owner;

    public required Label Caption { get; init; }

    /// <summary>
    /// Builds the unfolded list under the given cover of the whole canvas. Its rows call <see cref="Pick"/>.
    /// </summary>
    public required Action<DropDown, Element> BuildList { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Selected = Selected;
        }
    } = [];

    public int Selected
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            Caption.Text = Options.Count > 0 ? Options[field] : "";
        }
    }

    /// <summary>Chooses as the player does, and folds the list.</summary>
    public void Pick(int index)
    {
        Fold();
        if (index == Selected)
            return;

        Selected = index;
        Guard.Raise(Changed, Selected);
    }

    void IPointerHandler.OnClick()
    {
        if (Node.GetInParents<Canvas>() is not { } canvas)
            return;

        // On the canvas itself the list is over everything, and out of reach of any clipping.
        var cover = canvas.AddElement($"{Node.Name}List");
        (cover.AnchorMin, cover.AnchorMax, cover.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        cover.Node.Add(new Button()).Clicked += Fold;
        (_openList, PerRun<Holder>.Value.Owner) = (cover.Node, this);
        BuildList(this, cover);
    }

    /// <summary>
    /// Folds the unfolded list on the back key, which the game then never hears: the player meant to leave the list,
    /// not the screen behind it.
    /// </summary>
    internal static void TakeBackKey()
    {
        if (Unfolded is not { } dropDown || !Input.WasPressed(Key.Back))
            return;

        dropDown.Fold();
        Input.ConsumeKey();
    }

    protected override void OnDisable() => Fold();

    private void Fold()
    {
        _openList?.Destroy();
        _openList = null;
        if (Unfolded == this)
            PerRun<Holder>.Value.Owner = null;
    }

    private sealed class Holder
    {
        public DropDown? Owner;
    }
}
