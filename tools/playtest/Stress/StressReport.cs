namespace Tillhaven.Playtest;

/// <summary>What a stress run found: each kind of fault once, and a count of everything that it reached.</summary>
public sealed class StressReport
{
    private const int LinesThatTellFaultsApart = 2;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _faults = [];
    private readonly SortedDictionary<string, int> _reached = new(StringComparer.Ordinal);

    public bool HasFaults => _faults.Count > 0;

    /// <summary>Prints a fault at once, the first time that it is seen. Safe on any thread.</summary>
    public void Fault(string what, string where)
    {
        string kind = string.Join(' ', what.Split('\n', StringSplitOptions.TrimEntries).Take(LinesThatTellFaultsApart));
        lock (_gate)
        {
            _faults[kind] = _faults.GetValueOrDefault(kind) + 1;
            if (_faults[kind] == 1)
                Console.WriteLine($"FAULT {what}\n  at {where}");
        }
    }

    public void Count(string what, int times = 1) => _reached[what] = _reached.GetValueOrDefault(what) + times;

    public void Print()
    {
        Console.WriteLine($"Reached: {string.Join(", ", _reached.Select(each => $"{each.Key} {each.Value}"))}");
        foreach (var (kind, times) in _faults)
            Console.WriteLine($"{times} x {kind}");
        Console.WriteLine($"Faults: {_faults.Values.Sum()}");
    }
}
