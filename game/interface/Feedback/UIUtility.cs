namespace Tillhaven.Game;

/// <summary>What every button and popup gives back to the hand, the ear and the eye.</summary>
public static class UIUtility
{
    private const float ClickVolume = 0.5f;
    private const float BumpShare = -0.2f;
    private const float BumpSeconds = 0.2f;

    /// <summary>A tick, a click and a ripple. With <paramref name="bump"/>, the button also gives way.</summary>
    public static void OnButtonClicked(Node? buttonTransform = null, bool bump = false)
    {
        TriggerHapticsSelectionChange();
        FarmSoundManager.Instance.Play("Click", instance: false, ClickVolume, pitch: 1);
        UIController.Instance.TriggerRiddle();
        if (!bump || buttonTransform == null)
            return;

        buttonTransform.KillTweens(complete: true);
        buttonTransform.TweenPunchScale(buttonTransform.LocalScale * BumpShare, BumpSeconds, 0, 0);
    }

    public static void OnPopupShow() => TriggerHapticsSelectionChange();

    private static void TriggerHapticsSelectionChange() =>
        GameController.Instance.TriggerHaptics(HapticKind.SelectionChange);
}
