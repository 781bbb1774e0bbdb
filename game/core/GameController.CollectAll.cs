namespace Tillhaven.Game;

// Gathering the produce of the whole farm at once.
public sealed partial class GameController
{
    public void CollectAllBarns(Node source) { }

    public void CollectAllTrees(Node source) { }

    public void CollectAllAnimals(Node source) { }
}
