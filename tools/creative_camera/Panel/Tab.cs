namespace CreativeCamera;

/// <summary>The pages of the tool, in the order of their buttons.</summary>
public enum Tab
{
    Main,
    Settings,
}
