namespace Tillhaven.Game;

/// <summary>The login dialog of a social network.</summary>
public interface ISocialLogin
{
    /// <summary>Asks the player to log in and grant a permission. There is no credential if they do not.</summary>
    Task<Credential?> LogInAsync(string readPermission);
}
