namespace Vorn.Sdk.Logging;

/// <summary>Marks a method that only passes a message on, so that printed stack traces start at its caller.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoggerMethodAttribute : Attribute;
