/*
 * Init stores its index and reads that colour from the material, and a click makes the index the
 * one that ColorPickerScript shows in the picker and paints from then on.
 */
namespace Tillhaven.Game;

/// <summary>The colour editor's button for one colour of the chosen material.</summary>
public sealed class ColorIndexChoser : Component
{
    private int _index;

    public required Image BG { get; init; }

    public required Label Text { get; init; }

    public void Init(string binding, int index)
    {
        (_index, Text.Text) = (index, $"{index}");
        RefreshColor(ColorPickerScript.Instance.GetColorByName(binding, index));
    }

    public void OnClick() => ColorPickerScript.Instance.SetCurrentColorIndex(_index);

    public void RefreshColor(Color color) => BG.Color = color;
}
