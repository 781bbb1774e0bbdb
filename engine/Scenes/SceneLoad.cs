namespace Tillhaven.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is built and only waits for <see cref="MayOpen"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly TaskCompletionSource _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoad(int index) => Index = index;

    /// <summary>Switch this off to hold the finished scene back.</summary>
    public bool MayOpen { get; set; } = true;

    /// <summary>Ends once the scene is the open one.</summary>
    public Task Completion => _opened.Task;

    public bool IsDone => Completion.IsCompleted;

    public float Progress => IsDone ? 1 : BuiltRoot != null ? ReadyProgress : 0;

    internal int Index { get; }

    internal Node? BuiltRoot { get; set; }

    internal void Finish() => _opened.SetResult();
}
