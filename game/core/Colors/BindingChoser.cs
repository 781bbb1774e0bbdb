/*
 * Takes its name and first colour from the binding that Init is given, and a click passes that
 * name to ColorPickerScript, which calls RefreshColor again whenever the picker repaints colour 0.
 */
namespace Tillhaven.Game;

/// <summary>The colour editor's button for one material, in its first colour.</summary>
public sealed class BindingChoser : Component
{
    private ColorPickerBinding? _binding;

    public required Image BG { get; init; }

    public required Label Text { get; init; }

    public void Init(ColorPickerBinding binding)
    {
        (_binding, Text.Text) = (binding, binding.Name);
        RefreshColor(ColorPickerScript.Instance.GetColorByName(binding.Name, 0));
    }

    public void OnClick() => ColorPickerScript.Instance.SetCurrentColorBinding(_binding?.Name);

    public void RefreshColor(Color color) => BG.Color = color;
}
