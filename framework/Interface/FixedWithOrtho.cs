namespace Tillhaven.Framework;

/// <summary>Makes the orthographic camera on its node see the same width on a screen of any shape.</summary>
public sealed class FixedWithOrtho : Component
{
    /// <summary>Half the width to see, in world units.</summary>
    public float OthographicWidth { get; set; } = 10;

    public void UpdateSize() => Node.Get<Camera>()?.OrthographicSize = OthographicWidth * Screen.Height / Screen.Width;

    protected override void OnStart() => UpdateSize();
}
