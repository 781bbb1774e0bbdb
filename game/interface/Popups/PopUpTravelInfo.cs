namespace Tillhaven.Game;

/// <summary>
/// The owl's word on a first arrival in a new world. It gives way to other screens until it is answered.
/// </summary>
public sealed class PopUpTravelInfo : PopUp
{
    private Action? _onClick;

    /// <summary>Whether it waits for an answer, even while hidden. The answer frees the farmer.</summary>
    public bool IsAwaitingAnswer => _onClick != null;

    public void Show(Action onClick)
    {
        bool isArmed = _onClick != null;
        _onClick = onClick;

        // The hub keeps the watch, since a hidden popup runs nothing.
        if (!isArmed)
            UIController.Instance.StartRoutine(ShowWhileNothingElseIs());
    }

    public void OnButtonClick()
    {
        var onClick = _onClick;
        _onClick = null;
        Close();
        onClick?.Invoke();
    }

    public override void CloseWithBackButton() => OnButtonClick();

    private IEnumerator<Wait> ShowWhileNothingElseIs()
    {
        while (_onClick != null)
        {
            Node.SetActive(UIController.Instance is { PopUpRecap.IsOpened: false, IsShopping: false });
            yield return Wait.Frame;
        }
    }
}
