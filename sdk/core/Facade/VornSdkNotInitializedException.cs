namespace Vorn.Sdk;

/// <summary>Something was asked of the kit that it can only do once it has started.</summary>
public sealed class VornSdkNotInitializedException() : InvalidOperationException("The kit is not initialized yet.");
