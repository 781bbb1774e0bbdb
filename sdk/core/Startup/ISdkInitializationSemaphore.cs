namespace VornGames.Velkor;

/// <summary>A gate that holds the privacy flow back. The kit finds and makes every class that implements it.</summary>
public interface ISdkInitializationSemaphore
{
    Task WaitUntilReady();
}
