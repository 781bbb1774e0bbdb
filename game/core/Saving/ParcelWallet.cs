namespace Tillhaven.Game;

/// <summary>The coins paid so far into a locked parcel.</summary>
public sealed class ParcelWallet(int x, int y, HugeNumber wallet) : ParcelPosition(x, y)
{
    public HugeNumber Wallet { get; set; } = wallet;
}
