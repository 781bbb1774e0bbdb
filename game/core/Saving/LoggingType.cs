namespace Tillhaven.Game;

/// <summary>The platform that an account signs in with. The save stores the number.</summary>
public enum LoggingType
{
    None = 0,
    SocialNetwork = 1,
    Google = 2,
    Apple = 3,
}
