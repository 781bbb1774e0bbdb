namespace VornGames.Velkor;

// The second phase of the kit's start-up.
public sealed partial class VornBridge
{
    private bool _secondInitializationPhaseAttempted;

    /// <summary>Runs once, after a first phase that succeeded. A failure is logged, and ends it where it is.</summary>
    public async Task InitializeAsync()
    {
        if (_secondInitializationPhaseAttempted)
            return;

        _secondInitializationPhaseAttempted = true;
        if (!await CoreInitializer.GetFirstInitializationPhaseResultAsync())
            return;

        var logger = LoggerFactory.Create(typeof(VornBridge));
        try
        {
            await Dravik.Config.Initialize();
            logger.LogInfo("Vorn SDK initialization completed.");
        }
        catch (Exception exception)
        {
            logger.LogError("Vorn SDK second phase of initialization failed.", exception);
        }
    }
}
