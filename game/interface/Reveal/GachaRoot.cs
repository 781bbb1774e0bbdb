namespace Tillhaven.Game;

/// <summary>
/// The little set on which a new skin makes its entrance. The set's animation runs the show, by calling the cues in
/// the other file.
/// </summary>
public sealed partial class GachaRoot : Component
{
    /// <summary>The one state of the set's animator.</summary>
    public const string Show = "NewCharacter";

    private const float FadeSeconds = 0.4f;
    private const float SkipOfferDelay = 1.2f;
    private const float SkipToShare = 0.97f;
    private const float CloseUpShadowDistance = 18;

    private Action? _callback;
    private HumanSkin? _skin;
    private bool _animationSkipped;
    private float _farmShadowDistance;

    public required Node CharacterRoot { get; init; }

    public required Animator SceneAnim { get; init; }

    public required Node CameraRoot { get; init; }

    /// <summary>What bursts out as the figure lands.</summary>
    public required Node FXs { get; init; }

    public required IReadOnlyList<Node> ShotgunsConfettis { get; init; }

    public required Template<ParticleEmitter> DustSystem { get; init; }

    public bool IsPlaying => Node.IsActiveSelf;

    private static GameController Game => GameController.Instance;

    private static UIController Hud => UIController.Instance;

    private static PopUpNewSkin PopUpNewSkin => Hud.PopUpNewSkin;

    private Animator? CharacterAnim => _skin?.Animator;

    private Node? CharacterStaff => _skin?.ObjectsOf(Field.State.Harvest).Objs[0];

    /// <param name="callback">Runs once the farm is back.</param>
    public void Init(string skinID, Action? callback)
    {
        ReleaseFigure();
        (_callback, _animationSkipped) = (callback, false);
        ShowFarm(false);
        FXs.SetActive(false);
        foreach (var cannon in ShotgunsConfettis)
            cannon.SetActive(false);

        var skin = _skin = SkinsLoader.Instance.InstantiateSkin(skinID, CharacterRoot);
        skin.Node.SetLayerOfTree(Node.Layer);
        skin.ShowBike(false);
        skin.ShowTool(Field.State.Null);
        SceneAnim.Rebind();
        CameraRoot.SetActive(false);
        Node.SetActive(true);

        After(SkipOfferDelay, () => PopUpNewSkin.SkipRoot.SetActive(!_animationSkipped));
        HoldPlayer();
        Hud.FadeThrough(FadeSeconds, () =>
        {
            Hud.ShopPanel.Close();
            HoldPlayer();
            TakeScreen(true);
        });
    }

    public void SkipAnimation()
    {
        if (_animationSkipped || _skin == null)
            return;

        _animationSkipped = true;
        PlayShotgunsConfettis();
        PopFX();
        ShowPopUpNewSkin();
        CharacterStaff?.SetActive(true);
        SceneAnim.Play(Show, SkipToShare);
        CharacterAnim?.Play(HumanAnimation.IdleStand);
    }

    public void Close()
    {
        if (_skin == null || !CameraRoot.IsActiveSelf)
            return;

        PopUpNewSkin.Dismiss();
        ReleaseFigure();
        ShowFarm(true);
        Hud.FadeThrough(FadeSeconds, () =>
        {
            TakeScreen(false);
            Node.SetActive(false);
            Game.Player.UnFreeze();
            _callback?.Invoke();
        });
    }

    // A frozen farmer keeps offers and popups away. Closing the shop lets go of them, so it is asked for twice.
    private static void HoldPlayer()
    {
        if (!Game.Player.IsFreeze)
            Game.Player.FreezePlayer();
    }

    private void ShowFarm(bool isShown)
    {
        WorldController.Instance.CurrentWorld.Node.SetActive(isShown);
        Game.Player.Node.SetActive(isShown);

        // Not through the pets' setting, or quitting during the show would leave them hidden for good.
        if (isShown)
            Game.ShowPets(this);
        else
            Game.HidePets(this);
    }

    private void TakeScreen(bool isTaken)
    {
        if (isTaken)
            _farmShadowDistance = Lighting.Current.ShadowDistance;
        Lighting.Current.ShadowDistance = isTaken ? CloseUpShadowDistance : _farmShadowDistance;
        CameraRoot.SetActive(isTaken);
        Game.GameCamera.IsEnabled = !isTaken;
        Hud.ShowFarmDisplay(!isTaken);
    }

    private void ReleaseFigure()
    {
        if (_skin != null)
            SkinsLoader.Instance.ReleaseSkin(_skin);
        _skin = null;
    }

    /// <summary>What is put off belongs to this figure's show, and is dropped with the figure.</summary>
    private void After(float seconds, Action action)
    {
        if (_skin != null)
            Tween.Delay(seconds, action).LinkTo(_skin);
    }
}
