namespace Tillhaven.Content;

/// <summary>The question about tailored ads. It can be closed unanswered only when an earlier answer stands.</summary>
public sealed class ConsentForm : PopUp, IUpdatable
{
    private readonly TaskCompletionSource<bool> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public required bool? EarlierAnswer { get; init; }

    /// <summary>Whether the player accepts, known when the form closes.</summary>
    public Task<bool> Answer => _answer.Task;

    public void Choose(bool isAccepted)
    {
        _answer.TrySetResult(isAccepted);
        Node.SetActive(false);
        Node.Destroy();
    }

    public override bool CanBeClosed() => EarlierAnswer != null;

    public override void Close()
    {
        if (EarlierAnswer is { } unchanged)
            Choose(unchanged);
    }

    // The form stands outside the game's interface, which therefore does not pass the key on.
    public void Update()
    {
        if (!Input.WasPressed(Key.Back))
            return;

        Input.ConsumeKey();
        Close();
    }
}
