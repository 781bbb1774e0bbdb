/*
 * Writes the header's counters on request: nothing here watches the amounts, so whoever changes
 * one calls its refresh.
 */
using System.Globalization;

namespace Tillhaven.Game;

// The three counters of the header. Each root is where flying pictures of its kind land.
public sealed partial class UIController
{
    public required Label CoinText { get; init; }

    public required Node CoinRoot { get; init; }

    public required Label ParcelText { get; init; }

    public required Node ParcelRoot { get; init; }

    public required Label HCText { get; init; }

    public required Node HCRoot { get; init; }

    public required Node HCPlusIcon { get; init; }

    public void RefreshCoin(HugeNumber newAmount) => CoinText.Text = newAmount.AsShown().ToString();

    public void RefreshParcel(int newAmount) => ParcelText.Text = newAmount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the balance from the save, so the save must be changed first. The plus follows the
    /// shop button, and needs another call when that is shown or hidden.
    /// </summary>
    public void RefreshHC()
    {
        HCText.Text = GameController.GameSave.HCBalance.ToString(CultureInfo.InvariantCulture);
        HCPlusIcon.SetActive(ShopButton.IsActiveSelf);
    }
}
