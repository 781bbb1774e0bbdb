namespace Quarro;

/// <summary>The shapes of screen that the interface tells apart.</summary>
public enum DeviceType
{
    /// <summary>An ordinary phone.</summary>
    iPhone,

    /// <summary>A phone more than twice as tall as it is wide.</summary>
    iPhoneX,

    /// <summary>A tablet, or any screen that is nearly square or wider.</summary>
    iPad,
}
