namespace VornGames.Velkor;

/// <summary>A help desk that a build may bring along. The kit only starts it.</summary>
public abstract class CustomerSupportImplementation
{
    public abstract void Initialize();
}
