namespace Tillhaven.Game;

/// <summary>A card for something that can be picked, which shows the time left on it once it is taken.</summary>
public sealed class ShopCard : Component
{
    private Countdown _countdown;
    private bool _isInviting = true;

    /// <summary>The whole card.</summary>
    public required CustomButton Button { get; init; }

    /// <summary>The pulsing invitation to pick it.</summary>
    public required Node PriceButton { get; init; }

    /// <summary>The mark of a card that is taken. It holds the tick and the timer.</summary>
    public required Node CheckedButton { get; init; }

    public required Node CheckIcon { get; init; }

    public required Label TimerText { get; init; }

    /// <summary>Says whether picking the card gives anything, which it does only for a free trial.</summary>
    public void SetInviting(bool isInviting) => _isInviting = isInviting;

    public void Refresh(bool purchased, float secondsRemaining)
    {
        Button.IsClickable = !purchased;
        PriceButton.SetActive(!purchased && _isInviting);
        CheckedButton.SetActive(purchased);

        bool isRunning = secondsRemaining > 0;
        CheckIcon.SetActive(!isRunning);
        TimerText.Node.SetActive(isRunning);
        if (isRunning)
            _countdown.Show(TimerText, secondsRemaining, @"hh\:mm\:ss");
    }
}
