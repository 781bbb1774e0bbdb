namespace Vorn.Sdk.GoogleUmp;

/// <summary>An error that the consent platform reports, with its code.</summary>
public sealed class ConsentException(int code, string message) : Exception($"{message} Error Code: {code}")
{
    public const int InternetError = 2;
    public const int InvalidOperation = 3;
    public const int TimeOut = 4;

    public int Code { get; } = code;

    public bool IsNetworkError => Code is InternetError or TimeOut;
}
