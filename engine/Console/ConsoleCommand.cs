using System.Globalization;
using System.Reflection;

namespace Tillhaven.Engine;

/// <summary>One method of one owner, callable by name.</summary>
public sealed class ConsoleCommand
{
    private readonly MethodInfo _method;
    private readonly MethodInfo? _choices;

    internal ConsoleCommand(object owner, MethodInfo method, CommandAttribute attribute)
    {
        _method = method;
        _choices = attribute.Choices is { } name ? method.DeclaringType?.GetMethod(name, DevConsole.OwnMethods) : null;
        Owner = owner;
        Name = attribute.Name ?? method.Name;
        Description = attribute.Description;
    }

    public string Name { get; }

    public string Description { get; }

    /// <summary>How to call it, such as <c>AddMoney amount [save]</c>.</summary>
    public string Usage => string.Join(' ', _method.GetParameters()
        .Select(parameter => parameter.IsOptional ? $"[{parameter.Name}]" : parameter.Name)
        .Prepend(Name));

    internal object Owner { get; }

    /// <summary>What the first argument may be, as far as that can be listed.</summary>
    internal IEnumerable<string> ListChoices() => _method.GetParameters() switch
    {
        [{ ParameterType: { IsEnum: true } type }, ..] => Enum.GetNames(type),
        _ => _choices?.Invoke(Owner, null) as IEnumerable<string> ?? [],
    };

    /// <summary>The words as the method's arguments, or null when they do not fit.</summary>
    internal object?[]? Bind(ReadOnlySpan<string> words)
    {
        var parameters = _method.GetParameters();
        if (words.Length > parameters.Length || words.Length < parameters.Count(parameter => !parameter.IsOptional))
            return null;

        object?[] arguments = [.. parameters.Select(_ => Type.Missing)];
        for (int i = 0; i < words.Length; i++)
        {
            if ((arguments[i] = Parse(words[i], parameters[i].ParameterType)) == null)
                return null;
        }

        return arguments;
    }

    internal object? Invoke(object?[] arguments) =>
        _method.Invoke(Owner, BindingFlags.DoNotWrapExceptions, null, arguments, CultureInfo.InvariantCulture);

    /// <summary>An array, from its items with commas between them.</summary>
    private static Array? ParseList(string word, Type itemType)
    {
        object?[] items = [.. word.Split(',').Select(item => Parse(item, itemType))];
        if (items.Contains(null))
            return null;

        var array = Array.CreateInstance(itemType, items.Length);
        Array.Copy(items, array, items.Length);
        return array;
    }

    private static object? Parse(string word, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.GetElementType() is { } itemType)
            return ParseList(word, itemType);
        if (type.IsEnum)
            return Enum.TryParse(type, word, ignoreCase: true, out object? member) && Enum.IsDefined(type, member)
                ? member
                : null;
        if (type == typeof(bool) && word is "0" or "1")
            return word == "1";
        if (type == typeof(float) || type == typeof(double))
            return ParseReal(word, type);

        try
        {
            return Convert.ChangeType(word, type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }

    /// <summary>
    /// A number with a decimal point. Much of the world writes 2,5 for two and a half, which the usual reading takes
    /// for a thousands separator and so for twenty-five: a comma is refused instead.
    /// </summary>
    private static object? ParseReal(string word, Type type)
    {
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double number))
            return null;

        object value = type == typeof(float) ? (object)(float)number : number;
        return double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)) ? value : null;
    }
}
