namespace Tillhaven.Game;

/// <summary>The stand of the bike, which is empty while the player has it.</summary>
public sealed class BikeSpot : TrialSpot
{
    private const float BellVolume = 0.7f;

    public override bool WasTried => Save.EverTriedBike;

    public void RefreshBikeVisibility() => Root.SetActive(!Save.HasBike);

    public override void Update()
    {
        base.Update();
        RefreshBikeVisibility();
    }

    public override void PopupButtonClicked(int idx)
    {
        if (WasTried)
            return;

        Game.StartBikeTrial();
        Game.SetRiding(true);
        FarmSoundManager.Instance.Play("BikeBell", volume: BellVolume);
    }
}
