/*
 * Keeps the selection as a binding name and a colour index, with a row of buttons for the bindings
 * and another for the colours of the chosen one. A click on a button moves the selection, which
 * loads the material's present colour into the picker. A pick goes the other way, through
 * UAChangeColor to the material and to the buttons that show it. Materials are painted at once,
 * while preset files are touched only by the save and load handlers.
 */
namespace Tillhaven.Game;

// The hidden editor, with which colours are tried out on the running game.
public sealed partial class ColorPickerScript
{
    private string? _currentBinding;
    private int _currentColorIndex;

    /// <summary>The editor's panel.</summary>
    public required Node UAColorPickerRoot { get; init; }

    /// <summary>What the panel is dragged about by.</summary>
    public required Element Handle { get; init; }

    public required ColorPicker ColorPicker { get; init; }

    public required Node LeftBarRoot { get; init; }

    public required Template<BindingChoser> BindingChoserTemplate { get; init; }

    public required Node ColorIndexChosersRoot { get; init; }

    public required Template<ColorIndexChoser> ColorIndexChoserTemplate { get; init; }

    /// <summary>Its caption names the file that is saved or loaded.</summary>
    public required DropDown PresetsDropdown { get; init; }

    public List<BindingChoser> BindingChosers { get; } = [];

    public List<ColorIndexChoser> ColorIndexChosers { get; } = [];

    private string PresetFile => $"{PresetsDropdown.Caption.Text}.json";

    [Command("Opens the colour editor.")]
    public void OpenUAConsole()
    {
        RefreshButtons();
        Handle.AnchoredPosition = Vector2.Zero;
        UAColorPickerRoot.SetActive(true);
    }

    public void SetCurrentColorBinding(string? name)
    {
        // A null or unknown name leaves the selection and its colour buttons as they were.
        if (GetBindingByName(name) is not { } binding)
            return;

        _currentBinding = binding.Name;
        Refill(ColorIndexChosers, ColorIndexChoserTemplate, ColorIndexChosersRoot, binding.Colors.Length);
        foreach (var (index, button) in ColorIndexChosers.Index())
            button.Init(binding.Name, index);
        SetCurrentColorIndex(0);
    }

    /// <summary>
    /// Until a binding is chosen the picker is greyed out, as what it would show and paint is nothing's.
    /// </summary>
    public void SetCurrentColorIndex(int index)
    {
        ColorPicker.CanPaint = GetBindingByName(_currentBinding) != null;
        (_currentColorIndex, ColorPicker.Color) = (index, GetColorByName(_currentBinding, index));
    }

    public void OnSaveClicked() => Save(PresetFile);

    public void OnLoadClicked()
    {
        Load(PresetFile);
        RefreshButtons();
    }

    public void OnCloseClicked() => UAColorPickerRoot.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        DevConsole.Register(this);
        // Changed is raised by the player's picks alone, so loading a colour in
        // SetCurrentColorIndex does not come back here and paint.
        ColorPicker.Changed += UAChangeColor;
    }

    private static void Refill<T>(List<T> buttons, Template<T> template, Node root, int count)
        where T : Component
    {
        buttons.ForEach(button => button.Node.Destroy());
        buttons.Clear();
        for (int i = 0; i < count; i++)
            buttons.Add(template.Instantiate(root));
    }

    // A preset may have changed any colour since they were made.
    private void RefreshButtons()
    {
        Refill(BindingChosers, BindingChoserTemplate, LeftBarRoot, Bindings.Length);
        foreach (var (button, binding) in BindingChosers.Zip(Bindings))
            button.Init(binding);

        // SetCurrentColorBinding goes back to colour 0, so the index is kept aside and restored
        // after it. With no binding chosen that call does nothing, and the last one still greys
        // out the picker.
        int index = _currentColorIndex;
        SetCurrentColorBinding(_currentBinding);
        SetCurrentColorIndex(index);
    }

    private void UAChangeColor(Color color)
    {
        if (_currentBinding == null)
            return;

        SetColorByName(_currentBinding, _currentColorIndex, color);
        ColorIndexChosers.ElementAtOrDefault(_currentColorIndex)?.RefreshColor(color);
        // A binding's button wears its colour 0, so painting index 2 refreshes the third colour
        // button and leaves this one alone.
        if (_currentColorIndex == 0)
            BindingChosers.ElementAtOrDefault(GetBindingIndexByName(_currentBinding))?.RefreshColor(color);
    }
}
