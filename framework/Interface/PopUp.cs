namespace Tillhaven.Framework;

/// <summary>A popup, which is open exactly while its node is active, and opens in front of its siblings.</summary>
public class PopUp : Component
{
    public bool IsOpened => Node.IsActiveSelf;

    public virtual bool CanBeClosed() => true;

    public virtual void CloseWithBackButton() => Close();

    public virtual void Close()
    {
        if (CanBeClosed())
            Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        IdleUI.Current?.RegisterPopup(this);
        Node.SiblingIndex = int.MaxValue;

        // A finger that was already down must not tap what the popup now covers when it lifts.
        Pointer.CallOffPressBehind(Node);
    }

    protected override void OnDisable() => IdleUI.Current?.UnRegisterPopup(this);
}
