namespace Tillhaven.Content;

/// <summary>
/// A banner with forked ends that carries a title, and shows only while it has one and is not set aside.
/// </summary>
public sealed class Ribbon : Component, ILateUpdatable
{
    public required Label Title { get; init; }

    public required ElementGroup Group { get; init; }

    /// <summary>Hides the ribbon whatever its title, as a popup's does while another popup lies over it.</summary>
    public bool IsSetAside { get; set; }

    public void LateUpdate() => Group.Alpha = Title.Text.Length > 0 && !IsSetAside ? 1 : 0;
}
