namespace Tillhaven.Game;

/// <summary>Gives the click feedback for a press on any button under its node that gives none of its own.</summary>
public sealed class UIRaycaster : Component, IUpdatable
{
    public void Update()
    {
        if (!Input.WasPointerPressed)
            return;

        if (Pointer.HitAt(Input.Pointer)?.Node.GetInParents<Button>()?.Node is { } button
            && button.IsWithin(Node) && !GivesOwnFeedback(button))
            UIUtility.OnButtonClicked();
    }

    // A video button gives its feedback as the finger lifts, with a bump, unless it waits already for its video: then
    // the lift does nothing, and the press is heard here.
    private static bool GivesOwnFeedback(Node button) =>
        button.Get<CustomButton>() != null || button.Get<InteractionButton>() != null
        || button.Get<RVLoadingButton>() is { IsWaiting: false };
}
