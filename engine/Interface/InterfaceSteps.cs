namespace Tillhaven.Engine;

/// <summary>The interface's two parts of a frame.</summary>
internal static class InterfaceSteps
{
    /// <summary>Before the updates, so that a key taken by a text field never reaches the game.</summary>
    public static void TakeInput()
    {
        Canvas.FitAll();
        PerRun<PointerRouter>.Value.Route();
        TextField.Focused?.TakeInput();
        DropDown.TakeBackKey();
        Canvas.SwallowBackKey();
    }

    /// <summary>After everything else, so that what is drawn is laid out.</summary>
    public static void Arrange() => IArranged.ArrangeAll();
}
