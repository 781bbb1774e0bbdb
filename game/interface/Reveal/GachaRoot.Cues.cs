/*
 * Turns the animation's cues into what is seen and heard on the set: confetti, dust, the popup,
 * the figure's moves and the noises. The figure's animator and staff are reached through _skin, so
 * their cues do nothing once the figure is released. SkipAnimation runs some of these cues itself,
 * then jumps the animation near its end.
 */
namespace Tillhaven.Game;

// What the set's animation calls at its keyed moments.
public sealed partial class GachaRoot
{
    /// <summary>The seconds from the cue of the cannons to their shot.</summary>
    public const float FuseSeconds = 0.33f;

    private const float DanceSeconds = 2.5f;
    private const float DustDrop = 0.2f;
    private const float DustScale = 0.5f;
    private const float StaffStartScale = 0.05f;
    private const float StaffGrowthSeconds = 0.2f;

    // The knocks, the calls and the horn sound at most once in this time, however often the show cues them.
    private const float OnceSeconds = 1;

    private static FarmSoundManager Sounds => FarmSoundManager.Instance;

    public void ResetScene()
    {
        CharacterAnim?.Play(HumanAnimation.IdleCar);
        CharacterStaff?.SetActive(false);
    }

    public void PlayShotgunsConfettis()
    {
        // After ties each shot to the figure, so a release during the fuse cancels it.
        foreach (var cannon in ShotgunsConfettis)
            After(FuseSeconds, () => cannon.SetActive(true));
    }

    public void PopFX() => FXs.SetActive(true);

    public void ShowPopUpNewSkin()
    {
        // Close releases the figure before the fade ends, and a late cue must not bring the popup
        // back meanwhile.
        if (_skin != null)
            PopUpNewSkin.Show(Close);
    }

    public void CharacterJumpOff()
    {
        CharacterAnim?.SetTrigger(HumanAnimation.JumpOff);
        After(DanceSeconds, () => CharacterAnim?.SetTrigger(HumanAnimation.StopDance));
    }

    public void SpawnDust()
    {
        var dust = DustSystem.Instantiate(CharacterRoot.Position - Vector3.UnitY * DustDrop, Quaternion.Identity, Node);
        // The dust needs the set's layer, which Init gives the figure too.
        dust.Node.SetLayerOfTree(Node.Layer);
        dust.Node.LocalScale = new Vector3(DustScale);
        dust.Play();
    }

    public void ShowStaff()
    {
        // A skip has already shown the staff at full size; a late cue would shrink it to 0.05 and
        // grow it again.
        if (_animationSkipped || CharacterStaff is not { } staff)
            return;

        staff.SetActive(true);
        staff.TweenScale(1, StaffGrowthSeconds).From(StaffStartScale).Ease(Ease.OutBack);
    }

    public void BoomBoom() => Sounds.PlayOnce("BarnDoors", volume: 0.25f, minDelay: OnceSeconds);

    public void Moooooo() => Sounds.PlayOnce("Moo1", volume: 0.8f, minDelay: OnceSeconds);

    public void Beeeeee() => Sounds.PlayOnce("Sheep1", volume: 0.8f, minDelay: OnceSeconds);

    public void VroomVroom() => Sounds.PlayOnce("Truck", volume: 0.6f, minDelay: OnceSeconds);

    public void PlayCharacterUnlockSound() => Sounds.Play("CharUnlock");

    public void PlayCharacterPlopSound() => Sounds.Play("GroundThud", instance: true, volume: 0.3f);
}
