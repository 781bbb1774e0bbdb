namespace VornGames.Velkor;

/// <summary>Names one tracked event. The default names none.</summary>
public readonly record struct EventId(Guid Id)
{
    public override string ToString() => Id.ToString();
}
