namespace Tillhaven.Content;

/// <summary>A banner with forked ends that carries a title, and shows only while it has one.</summary>
public sealed class Ribbon : Component, ILateUpdatable
{
    public required Label Title { get; init; }

    public required ElementGroup Group { get; init; }

    public void LateUpdate() => Group.Alpha = Title.Text.Length > 0 ? 1 : 0;
}
