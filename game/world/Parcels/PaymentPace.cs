namespace Tillhaven.Game;

/// <summary>How many coins a parcel takes in a frame: more and more for as long as the player stays.</summary>
public sealed class PaymentPace
{
    private const float SecondsBetweenRaises = 2;
    private const double Raise = 3.5;

    /// <summary>Even before any raise, the price or else the balance runs out in about this many seconds.</summary>
    private const float LongestSeconds = 4;

    private int _lastFrameDonated = int.MinValue;
    private float _timerToIncreaseDonation;
    private HugeNumber _amountToGive = 1;

    /// <summary>The coins to take in this frame. Missing a frame starts the pace over.</summary>
    public HugeNumber Next(int frame, float frameSeconds, HugeNumber price, HugeNumber balance)
    {
        if (frame != _lastFrameDonated + 1)
            (_amountToGive, _timerToIncreaseDonation) = (1, SecondsBetweenRaises);
        else if ((_timerToIncreaseDonation -= frameSeconds) <= 0)
            (_amountToGive, _timerToIncreaseDonation) = (_amountToGive * Raise, SecondsBetweenRaises);
        _lastFrameDonated = frame;

        float share = frameSeconds / LongestSeconds;
        var floor = Parcel.Min((price * share).Rounded, balance * share);
        if (_amountToGive < floor)
            _amountToGive = floor;
        return _amountToGive;
    }
}
