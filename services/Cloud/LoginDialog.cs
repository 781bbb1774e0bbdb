/*
 * Asks the player for an account name in a pop-up and hands it back as a task. A picked row, the
 * confirm button and the submitted text field all end in Choose, which sets the answer and then
 * closes the dialog. Closing it otherwise leads through OnDestroy to a null answer. The first
 * answer set is the one that stands.
 */
using Tillhaven.Content;
using Tillhaven.Framework;

namespace Tillhaven.Services;

/// <summary>Lets the player pick one of the local accounts, name a new one, or cancel.</summary>
internal sealed class LoginDialog : PopUp
{
    private const float LineWidth = 772;
    private const float RowHeight = 112;
    private const float MostRowsInView = 3.5f;
    private const int LongestName = 24;

    /// <summary>
    /// Whoever awaits the answer resumes outside TrySetResult, so not in the middle of Choose,
    /// before the dialog is closed.
    /// </summary>
    private readonly TaskCompletionSource<string?> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The name of the account, or nothing if the player cancels.</summary>
    public static Task<string?> Ask(IReadOnlyList<string> accounts) => IdleUI.Current is { } hud
        ? new Template<LoginDialog>("Login", () => Build(accounts)).Instantiate(hud.PopUpRoot)._answer.Task
        : Task.FromResult<string?>(null);

    public override void Close() => Node.Destroy();

    /// <summary>
    /// Keeps the caller from waiting forever on a dialog that is gone. After Choose the answer is
    /// already set, and this null is ignored.
    /// </summary>
    protected override void OnDestroy() => _answer.TrySetResult(null);

    private static LoginDialog Build(IReadOnlyList<string> accounts)
    {
        var frame = Element.Create("Login").AsPopup("SignIn", Theme.Video);
        var dialog = frame.Node.Add(new LoginDialog());
        frame.CloseButton.OnClick(dialog.Close);

        var body = frame.Body.With(list => list.Spacing = Space.Medium);
        body.AddIcon("cloud", 200);
        body.AddParagraph("Text").Localized(accounts.Count > 0 ? "SignInPickOrName" : "SignInName");
        if (accounts.Count > 0)
            dialog.AddAccounts(body, accounts);

        dialog.AddNewAccount(body);
        return dialog;
    }

    private void AddAccounts(ListLayout body, IReadOnlyList<string> accounts)
    {
        // Three accounts get three full rows; from four on the height stays at 3.5 rows (392 plus
        // gaps) and the list scrolls.
        float height = MathF.Min(accounts.Count, MostRowsInView) * (RowHeight + Space.Small) + Space.Small;
        var list = body.AddWell("Accounts").Sized(LineWidth, height).AddScrollList("List", Space.Small);
        foreach (string name in accounts)
        {
            var row = list.Content.AddElement("Account").Sized(LineWidth - 2 * Space.Medium, RowHeight)
                .AsBareButton(new CustomButton(), ThemeSprites.Card).OnClick(() => Choose(name));
            row.Face.AddIcon("worker", 76).At(Anchor.Left, Space.Medium, 3);
            row.Face.AddLabel("AccountName", TextStyle.Body, name).Aligned(Anchor.Left)
                .Filling(new Insets(RowHeight + Space.Small, 0, Space.Medium, 6)).HasMarks = false;
        }
    }

    private void AddNewAccount(ListLayout body)
    {
        var name = body.AddTextField("Name", "AccountName").Wide(LineWidth);
        var confirm = body.AddButton("Confirm", "SignIn", Theme.Confirm).OnClick(() => Choose(name.Text));
        confirm.IsClickable = false;
        name.MaxLength = LongestName;
        name.Changed += text => confirm.IsClickable = !string.IsNullOrWhiteSpace(text);
        name.Submitted += Choose;
    }

    private void Choose(string name)
    {
        // Submitting the text field bypasses the confirm button's state, so a blank name is
        // stopped here and the dialog stays open.
        if (string.IsNullOrWhiteSpace(name))
            return;

        // Must come before Close, or OnDestroy could answer null first.
        _answer.TrySetResult(name.Trim());
        Close();
    }
}
