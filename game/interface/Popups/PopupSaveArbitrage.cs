namespace Tillhaven.Game;

/// <summary>
/// Asks which of two farms to keep, this device's or the cloud's. Its listener destroys it. The back key only puts
/// it away, since either answer loses a farm.
/// </summary>
public sealed class PopupSaveArbitrage : PopUp
{
    /// <summary>Raised with true for this device's farm.</summary>
    public event Action<bool>? OnChoiceWasMade;

    public required SaveSummary LocalSaveSummary { get; init; }

    public required SaveSummary RemoteSaveSummary { get; init; }

    public required Label MessageText { get; init; }

    public void Init(GenericGameSave<FarmSave> localSave, GenericGameSave<FarmSave> remoteSave)
    {
        var (texts, remote) = (LocalizationManager.Instance, remoteSave.GameSave);
        MessageText.Text = $"{texts.Localize("CloudSaveMsg")}\n<color=red>{texts.Localize("OtherBeLost")}</color>";
        LocalSaveSummary.Init(texts.Localize("LocalSave"), Environment.MachineName, localSave.GameSave);
        RemoteSaveSummary.Init(texts.Localize($"{remote.LoginPlatform}"), remote.LoginDisplayName ?? "", remote);
    }

    public void OnChooseButtonClicked(bool keepLocal) => OnChoiceWasMade?.Invoke(keepLocal);
}
