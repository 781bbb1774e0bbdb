/*
 * Shows and hides the parcel's sale sign and map marker, and keeps the sign's figures current.
 * RefreshSouldShowParcel decides whether the parcel is for sale and enables the component;
 * LateUpdate then shows, refreshes or hides the sign. Interact sets _inInteraction and
 * _isGivingMoney in a frame of payment, and LateUpdate uses them for the sound and the price
 * format.
 */
namespace Tillhaven.Game;

// What a parcel that is for sale shows: its price sign, and its marker on the map.
public sealed partial class Parcel
{
    private const float SmallSignScale = 0.3f;
    private const float SignSeconds = 0.3f;
    private const float BlinkSeconds = 0.2f;

    private static readonly Color BlinkColor = new(0, 1, 0);

    private bool _shouldShowParcel;
    private bool _visible;
    /// <summary>
    /// What the sign showed last, to skip redrawing equal values. Setting either this or _shownLand
    /// clears the other, so a switch between coins and land always redraws.
    /// </summary>
    private (HugeNumber Left, bool IsRounded)? _shownPrice;
    private int? _shownLand;
    private Tween _blinkTween;

    /// <summary>The outline and the sign that stand in for the land while it is for sale.</summary>
    public required Node LockedSprite { get; init; }

    public required Label AmountToUnlockText { get; init; }

    public required Image Picto { get; init; }

    /// <summary>Fills up with the wallet.</summary>
    public required Image Progress { get; init; }

    public required Sprite CoinSprite { get; init; }

    public required Sprite LandSprite { get; init; }

    public Image? MinimapPOI { get; set; }

    /// <summary>Puts the parcel up for sale once it touches open land and all that it depends on is open.</summary>
    public void RefreshSouldShowParcel()
    {
        _shouldShowParcel = IsForSaleWhere(static parcel => !parcel.IsLocked);
        // A sign still in view keeps a locked parcel enabled after it stops being for sale, so
        // that LateUpdate gets to run HideSign, which then disables it.
        IsEnabled = IsLocked && (_shouldShowParcel || _visible);
        if (_shouldShowParcel && IsLocked)
            Advertise();
    }

    /// <summary>Whether the parcel is for sale while these are open: beside one, with all that it depends on.</summary>
    public bool IsForSaleWhere(Predicate<Parcel> isOpen) =>
        Array.Exists(Neighbors, neighbor => neighbor != null && isOpen(neighbor))
        && ParcelDependencies.TrueForAll(isOpen);

    public void LateUpdate()
    {
        if (_shouldShowParcel)
            RefreshSign();
        else if (_visible)
            HideSign(SignSeconds, Ease.InBack);
        // Cleared after the sign has used it, so a frame without a new Interact goes back to the
        // rounded price.
        _inInteraction = false;
    }

    public void POIBlink()
    {
        if (MinimapPOI == null)
            return;

        // The blink loops forever, so an earlier one must end before another starts on the same
        // marker.
        _blinkTween.Kill();
        _blinkTween = Tween.Sequence()
            .Append(MinimapPOI.TweenColor(BlinkColor, BlinkSeconds))
            .Append(MinimapPOI.TweenColor(Color.White, BlinkSeconds))
            .Loops(Tween.Forever)
            .LinkTo(MinimapPOI);
    }

    public void POIStopBlink()
    {
        _blinkTween.Kill();
        MinimapPOI.IfAlive()?.TweenColor(Color.White, BlinkSeconds);
    }

    private void Advertise()
    {
        ShowMapMarker(true);
        GameController.Instance.SubscribeParcelToUnlockableParcels(this);
    }

    private void ShowMapMarker(bool isShown) => MinimapPOI?.Node.SetActive(isShown);

    private void RefreshSign()
    {
        // The pitch climbs with the wallet: 1 when empty, 2 at half the price, 3 when full.
        if (_inInteraction && _isGivingMoney)
            FarmSoundManager.Instance.Tick(pitch: 1 + 2 * PaidShare);
        if (!_visible)
            ShowSign();
        RefreshUI(rounded: !_inInteraction);
    }

    private void ShowSign()
    {
        _visible = true;
        // A shrink left over from HideSign would switch the sprite off on completion, just after
        // it was shown again.
        LockedSprite.KillTweens();
        LockedSprite.SetActive(true);
        LockedSprite.LocalScale = new Vector3(SmallSignScale);
        LockedSprite.TweenScale(Vector3.One, SignSeconds).Ease(Ease.OutBack);
        Advertise();
    }

    private void HideSign(float seconds, Ease ease)
    {
        _visible = false;
        // Stops the per-frame refresh while the tween finishes the shrink; RefreshSouldShowParcel
        // can enable the parcel again.
        IsEnabled = false;
        ShowMapMarker(false);
        LockedSprite.KillTweens();
        LockedSprite.TweenScale(new Vector3(SmallSignScale), seconds)
            .Ease(ease)
            .OnComplete(() => LockedSprite.SetActive(false));
    }

    private void RefreshUI(bool rounded)
    {
        // Overrides the marker that Advertise switched on: a parcel that still lacks land has its
        // sign but no marker.
        ShowMapMarker(_visible && !LacksLand);
        if (LacksLand)
            ShowLandNeeded(WorldController.Instance.Save.LandBalance);
        else
            ShowPriceLeft(UnlockPriceWithInflation - WalletAmount, rounded);
    }

    private void ShowLandNeeded(int land)
    {
        if (_shownLand == land)
            return;

        (_shownLand, _shownPrice) = (land, null);
        AmountToUnlockText.Text = $"{land}/{LandUnlockPrice}";
        Picto.Sprite = LandSprite;
        // Reached only while land is below the requirement, so the bar is never full here: 3 of 12
        // fills 0.25.
        Progress.Fill = (float)land / LandUnlockPrice;
    }

    private void ShowPriceLeft(HugeNumber left, bool rounded)
    {
        // The format belongs to the comparison, because the amount can stay the same when payment
        // stops while its text must change.
        if (_shownPrice == (left, rounded))
            return;

        (_shownLand, _shownPrice) = (null, (left, rounded));
        AmountToUnlockText.Text = left.AsOwed().ToString(rounded ? 1 : 2, true);
        Picto.Sprite = CoinSprite;
        Progress.Fill = PaidShare;
    }
}
