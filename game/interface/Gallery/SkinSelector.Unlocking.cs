/*
 * Sells a random locked skin for HC and shows it off before returning the player to the shop.
 * UnlockRandom draws the skin, passes Grant to the purchase and starts the reveal; OnRevealed then
 * reopens the skins panel for the same owner. In between, _unlocking refuses a second purchase and
 * holds the carousel's Update still.
 */
using VornGames.Velkor;

namespace Tillhaven.Game;

// Buying a skin, which is drawn from those that are still locked.
public sealed partial class SkinSelector
{
    private const float SuspenseDelay = 0.5f;
    private const float SuspenseVolume = 0.5f;

    private bool _unlocking;

    public required HCButton UnlockButton { get; init; }

    public int UnockHCprice { get; private set; }

    /// <summary>One of the locked skins, or null when there is none.</summary>
    public static string? GetRandomSkin() => LockedSkins().ToList().RandomItem();

    public void UnlockRandom()
    {
        // The draw comes before the payment, so nothing is charged when no skin is locked. The
        // owner is kept in a local, since Close clears _skinOwner and the reveal ends later.
        if (_unlocking || _skinOwner is not { } owner || GetRandomSkin() is not { } id
            || !Game.TryToBuyWithHC(UnockHCprice, () => Grant(id, owner)))
        {
            return;
        }

        _unlocking = true;
        var analytics = AnalyticsManager.Instance;
        analytics.TrackResourceEvent(ResourceFlowType.Sink, ResourceEventType.Gacha, UnockHCprice, "UnlockRandomSkin");
        Game.TriggerHaptics(HapticKind.SelectionChange);
        Game.CloudSaveManager.TryToSaveToCloud();

        FarmSoundManager.Instance.MuteMusic();
        Tween.Delay(SuspenseDelay, static () => FarmSoundManager.Instance.Play("GachaMusic", volume: SuspenseVolume))
            .LinkTo(Game);
        Game.ShowSkinDiorama(id, () => OnRevealed(owner));
        analytics.TrackDesignEvent("Gacha:UnlockRandom:" + id);
    }

    /// <summary>
    /// Lazy, so each use reads the save afresh.
    /// </summary>
    private static IEnumerable<string> LockedSkins() => Game.HumanSkinsNames.Where(id => !Save.IsSkinUnlocked(id));

    private void RefreshUnlockButton()
    {
        UnockHCprice = Game.GetSkinPrice(Game.SkinsWon);
        UnlockButton.Node.SetActive(LockedSkins().Any());
        UnlockButton.Init(UnockHCprice, UnlockRandom);
    }

    private void Grant(string id, HumanController owner)
    {
        if (owner is WorkerController worker)
        {
            worker.AssociatedBarn.SaveSkin(worker, id);
            Save.UnlockedSkins.Add(id);
        }
        else
        {
            Save.UnlockSkin(id);
        }

        var holder = _holders[GetCharIndex(id)];
        holder.Locked = false;
        // Selecting does not move the carousel, so a running Update would put the centre slot
        // back; _unlocking holds it off during the reveal.
        Select(holder);
    }

    private void OnRevealed(HumanController owner)
    {
        _unlocking = false;
        UIController.Instance.OpenShop(ShopPanel.SkinsPanel, owner);
        Game.CheckSettingsValue();
    }
}
