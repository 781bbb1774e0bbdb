namespace Tillhaven.Framework;

/// <summary>Passes the drags and the wheel over its element on to the scroll view around it.</summary>
public sealed class FixedScrollRect : Component, IDragHandler
{
    public ScrollView? MainScroll { get; private set; }

    public void OnDragStart() => MainScroll?.OnDragStart();

    public void OnDrag() => MainScroll?.OnDrag();

    public void OnDragEnd() => MainScroll?.OnDragEnd();

    public void OnWheel(float notches) => MainScroll?.OnWheel(notches);

    protected override void OnCreate() => MainScroll = Node.Parent?.GetInParents<ScrollView>();
}
