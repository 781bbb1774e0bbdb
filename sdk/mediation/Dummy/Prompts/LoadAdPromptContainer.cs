namespace Vorn.Sdk.Ads.Dummy;

/// <summary>The overlay in which load prompts stack. It exists only while one of them runs.</summary>
public sealed class LoadAdPromptContainer : Component
{
    private readonly List<AdLoadPrompt> _prompts = [];

    /// <summary>A column, inside an element that keeps clear of the banner.</summary>
    public required Node PromptContainer { get; init; }

    private static Shared Current => PerRun<Shared>.Value;

    /// <returns>True when the prompt ran out or was skipped, false when it was cancelled.</returns>
    public static Task<bool> Show(string adUnitId, string adName, TimeSpan adLoadDuration)
    {
        Current.Instance ??=
            DummyAdResources.Instantiate<LoadAdPromptContainer>(DummyAdResources.LoadAdPromptContainer);
        return Current.Instance.PromptAdLoad(adUnitId, adName, adLoadDuration);
    }

    private async Task<bool> PromptAdLoad(string adUnitId, string adName, TimeSpan loadTime)
    {
        var prompt = DummyAdResources.Instantiate<AdLoadPrompt>(DummyAdResources.AdLoadPrompt, PromptContainer);
        _prompts.Add(prompt);
        bool result = await prompt.Run(adUnitId, adName, loadTime);
        RemoveFinishedPrompts();
        return result;
    }

    // Only from the end of the stack, so that a running prompt never moves under the tester's finger.
    private void RemoveFinishedPrompts()
    {
        while (_prompts is [.., { IsCompleted: true } last])
        {
            _prompts.Remove(last);
            last.Node.Destroy();
        }

        if (_prompts.Count > 0 || Current.Instance != this)
            return;

        Node.Destroy();
        Current.Instance = null;
    }

    private sealed class Shared
    {
        public LoadAdPromptContainer? Instance;
    }
}
