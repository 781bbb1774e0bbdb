namespace Tillhaven.Content;

/// <summary>What is wrong with a world file. All of it is collected, so that a designer sees it in one go.</summary>
public sealed class Mistakes(string fileName)
{
    private readonly List<(int Line, string Message)> _found = [];

    public void Add(int line, string message) => _found.Add((line, message));

    /// <summary>Throws an <see cref="InvalidDataException"/> with one line, "file:line: what", for each.</summary>
    public void ThrowIfAny()
    {
        var report = _found.OrderBy(found => found.Line).Select(found => $"{fileName}:{found.Line}: {found.Message}");
        if (_found.Count > 0)
            throw new InvalidDataException(string.Join('\n', report));
    }
}
