using System.Globalization;

namespace Tillhaven.Game;

/// <summary>The HUD's one speech bubble. It floats over whoever spoke last: a merchant, a worker, the owl.</summary>
public sealed class MerchandBubble : Component, ILateUpdatable
{
    private const float HeightOverTarget = 4;

    private static readonly Color AllIsWellColor = new(0, 1, 0);

    /// <summary>The merchant's layout.</summary>
    public required Node StringAndIconRoot { get; init; }

    public required CropIcon[] Icons { get; init; }

    /// <summary>The layout of a plain message.</summary>
    public required Node StringOnlyRoot { get; init; }

    public required Label MessageText { get; init; }

    /// <summary>The special characters' layout: a message over a row of pictures and figures.</summary>
    public required Node SpecialPNJRoot { get; init; }

    public required Label SpecialPNJMessageText { get; init; }

    public required Node StuffRoot { get; init; }

    public required Template<Label> StuffTextTemplate { get; init; }

    public required Template<Image> StuffPictoTemplate { get; init; }

    public required Sprite CoinSprite { get; init; }

    public required Sprite BarnSprite { get; init; }

    public required Sprite TreeSprite { get; init; }

    /// <summary>The pictures of the animals' products.</summary>
    public required Sprite[] ResourcesSprites { get; init; }

    /// <summary>Who is speaking, if anyone.</summary>
    public Node? Target { get; private set; }

    public void Active(string text, Node target)
    {
        if (Open(StringOnlyRoot, target))
            MessageText.Text = text;
    }

    public void Active(List<CropData> crops, Node target)
    {
        if (!Open(StringAndIconRoot, target))
            return;

        for (int i = 0; i < Math.Min(crops.Count, Icons.Length); i++)
            Icons[i].Show(crops[i]);
    }

    /// <param name="products">How many of each product are ready, by its name.</param>
    /// <param name="target">The cowboy.</param>
    public void ActivateCowBoyBubble(Dictionary<string, int> products, Node target)
    {
        OpenSpecial(LocalizationManager.Instance.Localize("ITendAllYourAnimals"), target);
        foreach (var (name, count) in products)
            AddStuff(ResourcesSprites.LastOrDefault(sprite => Depicts(sprite, name)), $"{count} ");
        if (products.Count == 0)
            AddText(LocalizationManager.Instance.Localize("AllAnimalsAreOK")).Color = AllIsWellColor;
    }

    public void ActivateBarnManBubble(float ratio, Node target)
    {
        OpenSpecial(LocalizationManager.Instance.Localize("ICollectAllYourBarns"), target);
        AddStuff(BarnSprite, $" {Fullness(ratio)}");
    }

    public void ActivateTreeManBubble(string text, float ratio, Node target)
    {
        OpenSpecial(text, target);
        AddStuff(WorldController.Instance.TreesPicture ?? TreeSprite, $" {Fullness(ratio)}");
    }

    public void ActivateSuperMerchandBubble(HugeNumber amount, Node target)
    {
        OpenSpecial(LocalizationManager.Instance.Localize("IBuyAllYourInventory"), target);
        // The cat's quarter more is paid to the quarter coin, so the offer keeps its decimal below a thousand too.
        AddStuff(CoinSprite, $"+{GameController.Instance.WithCatBonus(amount).ToString(1, false)}");
    }

    public void Desactive()
    {
        Target = null;
        Node.SetActive(false);
    }

    public void LateUpdate()
    {
        if (Target.IsAlive())
            FloatOver(Target);
        else
            Desactive();
    }

    private static bool Depicts(Sprite sprite, string name) =>
        sprite.Name.Contains(name, StringComparison.OrdinalIgnoreCase);

    private static string Fullness(float ratio)
    {
        float percent = float.IsNaN(ratio) ? 0 : ratio * 100;
        return LocalizationManager.Instance.Format("X%Full", percent.ToString("F0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Shows one layout over a new speaker. For the one already speaking it does nothing, and says so.
    /// </summary>
    private bool Open(Node layout, Node target)
    {
        if (Target == target)
            return false;

        Target = target;
        StringAndIconRoot.SetActive(layout == StringAndIconRoot);
        StringOnlyRoot.SetActive(layout == StringOnlyRoot);
        SpecialPNJRoot.SetActive(layout == SpecialPNJRoot);
        Node.SetActive(true);
        FloatOver(target);
        return true;
    }

    private void OpenSpecial(string message, Node target)
    {
        if (Open(SpecialPNJRoot, target))
            SpecialPNJMessageText.Text = message;

        foreach (var item in StuffRoot.Children)
        {
            item.SetActive(false);
            item.Destroy();
        }
    }

    private void AddStuff(Sprite? picture, string text)
    {
        StuffPictoTemplate.Instantiate(StuffRoot).Sprite = picture;
        AddText(text);
    }

    private Label AddText(string text)
    {
        var label = StuffTextTemplate.Instantiate(StuffRoot);
        label.Text = text;
        return label;
    }

    private void FloatOver(Node target)
    {
        var above = target.Position + Vector3.UnitY * HeightOverTarget;
        Node.Position = GameController.Instance.GameCamera.WorldToScreen(above).WithZ(0);
    }
}
