namespace Tillhaven.Game;

/// <summary>Who is signed in to the cloud. A session lasts from one launch to the next.</summary>
public interface ICloudAuth
{
    CloudUser? CurrentUser { get; }

    /// <summary>Signs in, and makes the account if it is new.</summary>
    Task<CloudUser> SignInAsync(Credential credential);

    void SignOut();

    /// <summary>
    /// Asks the service whether the session of the <see cref="CurrentUser"/> still stands. One that has ended, as when
    /// the account was deleted on another install, is forgotten, as a refused request does.
    /// </summary>
    Task CheckSessionAsync();

    /// <summary>Deletes the account of the <see cref="CurrentUser"/>.</summary>
    Task DeleteUserAsync();
}
