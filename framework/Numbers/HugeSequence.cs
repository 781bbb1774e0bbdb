namespace Tillhaven.Framework;

/// <summary>A geometric progression by level: start × mul^level + offset + level × add, rounded.</summary>
public struct HugeSequence(HugeNumber start, HugeNumber mul, HugeNumber add, HugeNumber offset)
{
    private readonly HugeNumber _start = start;
    private HugeNumber _state = start;

    public int Level { get; private set; }

    public readonly HugeNumber CurrentValue => (_state + offset + Level * add).Rounded;

    /// <summary>Goes back to level 0.</summary>
    public void Init() => (Level, _state) = (0, _start);

    public void Next() => (Level, _state) = (Level + 1, _state * mul);

    public void SetLevel(int lvl)
    {
        if (lvl < Level)
            Init();
        while (Level < lvl)
            Next();
    }
}
