namespace Tillhaven.Content;

/// <summary>A row of tabs of which one is chosen.</summary>
public sealed class TabBar : Component
{
    /// <summary>Raised with the index when the player taps a tab.</summary>
    public event Action<int>? Changed;

    public required IReadOnlyList<CustomButton> Tabs { get; init; }

    public int Selected
    {
        get;
        set
        {
            field = value;
            for (int i = 0; i < Tabs.Count; i++)
                Paint(Tabs[i], i == value ? Theme.Neutral : Theme.Edge);
        }
    }

    internal void Pick(int index)
    {
        Selected = index;
        Changed?.Invoke(index);
    }

    private static void Paint(CustomButton tab, Color color) =>
        (tab.Face.Color, tab.Face.ShadowColor) = (color, color.Deepen());
}
