namespace Tillhaven.Game;

/// <summary>A social network's word for who the player is. Unlike a record, it never prints its token.</summary>
public sealed class Credential(string accessToken)
{
    public string AccessToken => accessToken;
}
