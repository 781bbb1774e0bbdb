namespace Vorn.Sdk.Foundation;

/// <summary>The platforms that the kit's modules and servers tell apart.</summary>
public enum TargetRuntimePlatform
{
    Android = 0,
    IOs = 1,
    Unsupported = 2,
}
