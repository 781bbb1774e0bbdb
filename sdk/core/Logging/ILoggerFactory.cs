namespace Vorn.Sdk.Logging;

/// <summary>Makes loggers, each for one dotted category such as the full name of a class.</summary>
public interface ILoggerFactory
{
    ILogger Create(Type userType) => Create(userType.FullName);

    ILogger Create(object user) => Create(user.GetType());

    ILogger Create(string? category);
}
