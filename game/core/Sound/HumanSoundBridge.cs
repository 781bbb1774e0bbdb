namespace Tillhaven.Game;

/// <summary>Passes the events of a figure's animations to the sound controller beside it, if it has one.</summary>
public sealed class HumanSoundBridge : Component
{
    private HumanSoundController? _humanSoundController;

    public void PlayFootStep() => _humanSoundController?.FootStep();

    public void PlaySwing() => _humanSoundController?.Swing();

    public void PlayStartFishing() => _humanSoundController?.StartFishing();

    protected override void OnStart() => _humanSoundController = Node.Get<HumanSoundController>();
}
