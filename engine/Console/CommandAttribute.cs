namespace Tillhaven.Engine;

/// <summary>
/// Makes a method a command of the <see cref="DevConsole"/>. Its parameters may be texts, numbers, switches or
/// enumerations, and may have defaults. What it returns is printed.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string description = "") : Attribute
{
    public string Description => description;

    /// <summary>The name to type, where it is not the method's.</summary>
    public string? Name { get; init; }

    /// <summary>The name of a method of the same class, whose list of texts completes the first argument.</summary>
    public string? Choices { get; init; }
}
