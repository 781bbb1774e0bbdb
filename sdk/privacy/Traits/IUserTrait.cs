namespace Vorn.Sdk.Privacy;

/// <summary>One fact about the player that policies are resolved from.</summary>
public interface IUserTrait;
