namespace Tillhaven.Game;

/// <summary>
/// The owl's word on a first arrival in a new world. It gives way to other screens until it is answered.
/// </summary>
public sealed class PopUpTravelInfo : PopUp
{
    private Action? _onClick;
    private bool _isWatching;
    private bool _hidesButtons;

    /// <summary>
    /// Whether it waits for an answer, even while hidden or yet to be shown. The answer frees the farmer.
    /// </summary>
    public bool IsAwaitingAnswer => _onClick != null;

    /// <summary>
    /// Waits for an answer that is asked later, as on an arrival until the owl brings the word, so that nothing that
    /// closes meanwhile frees the farmer.
    /// </summary>
    public void Expect(Action onClick) => _onClick = onClick;

    /// <summary>Drops an answer that was expected in a world left before it was asked.</summary>
    public void Forget()
    {
        if (!_isWatching)
            _onClick = null;
    }

    public void Show(Action onClick)
    {
        _onClick = onClick;

        // The hub keeps the watch, since a hidden popup runs nothing.
        if (!_isWatching)
            UIController.Instance.StartRoutine(ShowWhileNothingElseIs());
        _isWatching = true;
    }

    public void OnButtonClick()
    {
        var onClick = _onClick;
        _onClick = null;
        Close();
        onClick?.Invoke();
    }

    public override void CloseWithBackButton() => OnButtonClick();

    /// <summary>
    /// Its blocker lets no press through to the round buttons along the edges, which would peek out at its sides, so
    /// they step aside while it shows, as they do for the barn's popup.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        var buttons = UIController.Instance.ButtonRoot;
        _hidesButtons = buttons.IsActiveSelf;
        buttons.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_hidesButtons)
            UIController.Current?.ButtonRoot.SetActive(true);
        _hidesButtons = false;
    }

    private IEnumerator<Wait> ShowWhileNothingElseIs()
    {
        while (_onClick != null)
        {
            Node.SetActive(UIController.Instance is { PopUpRecap.IsOpened: false, IsShopping: false });
            yield return Wait.Frame;
        }

        _isWatching = false;
    }
}
