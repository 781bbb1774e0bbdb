namespace Tillhaven.Game;

/// <summary>Gives the click feedback for a press on any button under its node that gives none of its own.</summary>
public sealed class UIRaycaster : Component, IUpdatable
{
    public void Update()
    {
        if (!Input.WasPointerPressed)
            return;

        if (Pointer.HitAt(Input.Pointer)?.Node.GetInParents<Button>()?.Node is { } button
            && button.IsWithin(Node) && button.Get<CustomButton>() == null && button.Get<InteractionButton>() == null)
            UIUtility.OnButtonClicked();
    }
}
