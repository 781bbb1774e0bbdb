namespace Tillhaven.Game;

// Gathering the produce of the whole farm at once. It flies out of a source: whoever did the gathering.
public sealed partial class GameController
{
    private const float SecondsBetweenBarns = 1;
    private const float SecondsBetweenAnimals = 0.2f;
    private const float SecondsBetweenFruits = 0.05f;
    private const float FruitRestSeconds = 0.2f;

    /// <summary>A bigger harvest is shared out among this many drops, and its remainder thrown one by one.</summary>
    private const int MainFruitDrops = 20;

    /// <summary>The barns that a collect has yet to empty in their turn.</summary>
    private readonly List<BarnTurn> _barnsAwaitingTurn = [];

    private static IEnumerable<AnimalController> FarmAnimals =>
        Worlds.UnlockedParcels.Select(parcel => parcel.Animal).OfType<AnimalController>();

    private static IEnumerable<Tree> FruitTrees => Worlds.UnlockedParcels.Select(parcel => parcel.Tree).OfType<Tree>();

    // These three are asked on every frame that the farmer stands by a special character, so they walk the world by
    // hand.
    public bool AreBarnsCollectible()
    {
        // What the workers of a sleeping section have made is collected too, so it counts.
        Worlds.CreditSleepingSections();
        foreach (var section in Worlds.Sections)
        {
            if (section.SectionBarn is { HasHiredStock: true } barn && !IsAwaitingTurn(barn))
                return true;
        }

        return false;
    }

    public bool AreAnimalsReady() => IsAnyUnlockedParcel(static parcel => parcel.Animal is { ReadyToCollect: true });

    public bool AreTreesReady() => IsAnyUnlockedParcel(static parcel => parcel.Tree is { TheoricalNbFruits: > 0 });

    /// <summary>Empties the barns one after another, and returns how many seconds that takes.</summary>
    /// <param name="source">Without one, each barn's stock comes out of its own door.</param>
    /// <param name="afterLast">Runs once the last barn has handed its stock over, or now if none has any.</param>
    public float CollectAllBarns(Node? source, Action? afterLast = null)
    {
        if (source == null)
            TriggerHaptics(HapticKind.Success);

        Worlds.CreditSleepingSections();
        _barnsAwaitingTurn.RemoveAll(turn => turn.Barn.IsDestroyed);
        float delay = 0;
        BarnTurn? last = null;
        foreach (var barn in UnlockedBarns.Where(barn => barn.HasHiredStock))
        {
            var turn = last = new BarnTurn(barn, source);
            _barnsAwaitingTurn.Add(turn);
            Tween.Delay(delay, () => TakeTurn(turn)).LinkTo(barn);
            delay += SecondsBetweenBarns;
        }

        if (last == null)
            afterLast?.Invoke();
        else
            last.AfterLast = afterLast;
        GetPet(PetController.Dog)?.Celebrate();
        return delay;
    }

    /// <summary>
    /// Empties at once the barns whose turn has not come, for a game that is closing or a world that is left: the
    /// collect has been paid for, with a video perhaps, and the save is written before their turn.
    /// </summary>
    public void EmptyBarnsAwaitingTurn()
    {
        foreach (var turn in _barnsAwaitingTurn.ToArray())
            EmptyInTurn(turn);
    }

    /// <summary>Collects the most that each ready animal gives, one after another.</summary>
    public void CollectAllAnimals(Node source)
    {
        // One write for the whole farm: a file written for each animal in turn held this frame up for each of them.
        if (CollectAllAnimalsUnsaved(source))
            SaveInPassing();
    }

    /// <summary>
    /// <see cref="CollectAllAnimals"/> for a caller that collects more and then saves once, and says whether any
    /// animal gave its produce, which that save is to hold.
    /// </summary>
    public bool CollectAllAnimalsUnsaved(Node source)
    {
        bool hasCollected = false;
        foreach (var (order, animal) in FarmAnimals.Where(animal => animal.ReadyToCollect).Index())
        {
            animal.DropLootUnsaved(order * SecondsBetweenAnimals, source, forceMax: true);
            hasCollected = true;
        }

        return hasCollected;
    }

    /// <summary>Strips the trees, throws their fruits kind by kind, and returns how many seconds that takes.</summary>
    public float CollectAllTrees(Node source)
    {
        float start = CollectAllTreesUnsaved(source, out bool hasStripped);

        // The bare trees and the fruit in the air are written once, for every tree together.
        if (hasStripped)
            SaveInPassing();
        return start;
    }

    /// <summary>
    /// <see cref="CollectAllTrees"/> for a caller that collects more and then saves once, and says in
    /// <paramref name="hasStripped"/> whether any tree gave its fruit, which that save is to hold.
    /// </summary>
    public float CollectAllTreesUnsaved(Node source, out bool hasStripped)
    {
        float start = 0;
        hasStripped = false;
        foreach (var trees in FruitTrees.Where(tree => tree.TheoricalNbFruits > 0).GroupBy(tree => tree.Data))
        {
            int count = trees.Sum(tree => tree.DropAllFruits());
            int main = Math.Min(count, MainFruitDrops);
            int rest = count > main ? count % MainFruitDrops : 0;
            for (int i = 0; i < main; i++)
                ThrowFruit(trees.Key, count / main, source, start + i * SecondsBetweenFruits, isHeard: true);
            for (int i = 0; i < rest; i++)
                ThrowFruit(trees.Key, 1, source, start + i * SecondsBetweenFruits, isHeard: false);

            // The next kind starts just before this one has ended.
            start += (main + rest - 2) * SecondsBetweenFruits;
            hasStripped = true;
        }

        return start;
    }

    private void TakeTurn(BarnTurn turn)
    {
        // The collect was paid for, with a video perhaps, whose own save came before it. A write as each barn hands its
        // stock over keeps what has come out for a game killed meanwhile, as a world's barns take a second each.
        if (EmptyInTurn(turn))
            SaveInPassing();
    }

    /// <summary>Hands a barn's stock over, unless it has been handed over already, and says whether it was.</summary>
    private bool EmptyInTurn(BarnTurn turn)
    {
        if (!_barnsAwaitingTurn.Remove(turn) || turn.Barn.IsDestroyed)
            return false;

        turn.Barn.TransferToPlayer(turn.Source.IfAlive());
        turn.AfterLast?.Invoke();
        return true;
    }

    private void ThrowFruit(CropData crop, int worth, Node source, float delay, bool isHeard)
    {
        var world = Worlds.CurrentWorld;
        Tween.Delay(Math.Max(0, delay), Launch).LinkTo(world);

        void Launch()
        {
            var drop = crop.Drop.Instantiate(world.Node);
            drop.Init(crop, bonusDrop: false);
            drop.IsPromised = true;
            SpawnDrop(drop.Node, () => drop.Collect(FruitRestSeconds, worth), source.Position);
            if (isHeard)
                Sounds.PlayOnce("CropPlop", volume: 0.6f, pitch: Dice.Effects.Range(0.8f, 1.2f), minDelay: 0.1f);
        }
    }

    /// <summary>
    /// Whether a collect is yet to empty a barn, which then holds nothing more to collect: the turn takes all that is
    /// in it by then.
    /// </summary>
    private bool IsAwaitingTurn(Barn barn)
    {
        foreach (var turn in _barnsAwaitingTurn)
        {
            if (turn.Barn == barn)
                return true;
        }

        return false;
    }

    private static bool IsAnyUnlockedParcel(Func<Parcel, bool> isSo)
    {
        foreach (var section in Worlds.Sections)
        {
            foreach (var parcel in section.UnlockedParcels)
            {
                if (isSo(parcel))
                    return true;
            }
        }

        return false;
    }

    /// <summary>A barn that a collect is to empty in its turn, and where its stock comes out.</summary>
    private sealed class BarnTurn(Barn barn, Node? source)
    {
        public Barn Barn { get; } = barn;

        public Node? Source { get; } = source;

        public Action? AfterLast { get; set; }
    }
}
