using System.Text;

namespace Vorn.Sdk.Foundation;

/// <summary>A user name and a password. Not a record, whose text form would carry the password into logs.</summary>
public sealed class BasicHttpAuthentication : IHttpAuthentication
{
    public string? Username { get; set; }

    public string? Password { get; set; }

    public string? GetAuthorizationHeaderValue()
    {
        if (Username == null || Password == null)
            return null;

        if (Username.Contains(':'))
        {
            Log.Error($"Invalid username \"{Username}\": Usernames cannot contain ':'.");
            return null;
        }

        return "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes($"{Username}:{Password}"));
    }
}
