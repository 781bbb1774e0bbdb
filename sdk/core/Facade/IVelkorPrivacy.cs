namespace VornGames.Velkor;

/// <summary>What a game may know of the privacy flow.</summary>
public interface IVelkorPrivacy
{
    bool IsPrivacyFlowCompleted { get; }
}
