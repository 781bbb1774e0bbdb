namespace VornGames.Velkor.Privacy;

/// <summary>Where one <see cref="ConsentKind"/> stands.</summary>
public enum ConsentStatus
{
    NotDetermined,
    Denied,
    Restricted,
    Granted,
}
