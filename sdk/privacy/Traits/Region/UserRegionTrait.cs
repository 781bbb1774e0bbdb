using System.Globalization;

namespace Vorn.Sdk.Privacy;

/// <summary>The device's country, when it names one.</summary>
public sealed record UserRegionTrait(RegionInfo? Value) : IUserTrait;
