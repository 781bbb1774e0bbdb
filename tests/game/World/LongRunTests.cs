/*
 * Opens every parcel of a world, hires all barns around one section and watches workers and
 * animals second by second. HireAround moves the player, which decides the sections that are
 * awake, and returns the walkers there. Watch runs the frames and fails as soon as a walker stands
 * in water, sits inside a prop or gets stuck. BuyEverything has to come first, since locked
 * parcels have nobody to hire and count as water.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The shipped worlds, left to run with everybody hired.</summary>
public sealed class LongRunTests : IDisposable
{
    /// <summary>
    /// An animal that hasn't strolled for longer than this counts as stuck.
    /// </summary>
    private const int LongestRestSeconds = 180;
    private const int SecondsBetweenFrights = 240;

    private readonly FarmFixture _farm = new();

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void An_hour_leaves_no_worker_or_animal_stuck_in_the_water_or_inside_a_prop()
    {
        const int minutes = 60;
        BuyEverything(world: 0);
        var (workers, animals) = HireAround(_farm.World.SectionsInGameplayOrder[1]);
        Assert.Equal(9, workers.Length);
        Assert.Equal(["Egg", "Milk", "Wool"], animals.Select(animal => animal.Loot?.cropName).Distinct().Order());

        Watch(workers, animals, minutes);

        // What they really bring in is about what they are credited with while nobody watches.
        Assert.All(workers, worker => Assert.InRange(
            worker.AssociatedBarn.PurseDico[worker.Crop] / (minutes * worker.GetFillPerMinute), 0.7f, 2.5f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_worker_of_a_world_finds_the_way_to_the_field_and_back(int world)
    {
        BuyEverything(world);

        // Three sections run at a time.
        foreach (var sections in _farm.World.Sections.Chunk(3))
        {
            // The middle one wakes its neighbours too. The index is 1 for a chunk of three or two,
            // and 0 for a single section.
            var (workers, animals) = HireAround(sections[sections.Length / 2]);
            Watch(workers, animals, minutes: 4);
            Assert.All(workers, worker => Assert.True(worker.AssociatedBarn.PurseDico[worker.Crop] > 0));
        }
    }

    private static void CheckFooting(Component walker, float height, float radius)
    {
        var place = walker.Node.Position;
        var parcel = WorldController.Instance.GetParcelAtPosition(place.X, place.Z);
        // No parcel, a locked one, a bridge, or a height more than 0.2 from the ground all count
        // as water.
        if (parcel is not { IsLocked: false, IsBridge: false } || Math.Abs(place.Y) > 0.2f)
            Fail(walker, "is in the water", place);
        if (Physics.CheckSphere(place.WithY(height), radius, Layers.GroundProp))
            Fail(walker, "is inside a prop", place);
    }

    private static void Fail(Component walker, string trouble, Vector3 place) =>
        Assert.Fail($"{walker} {trouble} at {place} after {Time.Elapsed:F0} s.");

    private void BuyEverything(int world)
    {
        _farm.Execute($"ChangeWorld {world}");
        _farm.Run(1);
        _farm.Execute("UnlockAll");
        _farm.Run(3);
    }

    /// <summary>Goes to a section, and returns who is on the move there and in the two beside it.</summary>
    private (WorkerController[], AnimalController[]) HireAround(WorldSection section)
    {
        // Inactive nodes are included because the section may still be asleep before the player
        // arrives.
        var stall = section.Node.GetAllInChildren<Merchand>(includeInactive: true)[0];
        _farm.PutPlayerAt(stall.Node.Position - Vector3.UnitZ * 3);
        _farm.Run(3);

        var awake = _farm.World.Sections.Where(strip => strip.IsAwake).SelectMany(strip => strip.UnlockedParcels);
        Barn[] barns = [.. awake.Select(parcel => parcel.Barn).OfType<Barn>()];
        foreach (var barn in barns)
        {
            barn.MaxOut();
            barn.Save.WorkersUpgradesIndexes = [19, 10, 0];
            // Called last, so that it works with the indexes just written to the save.
            barn.UpgradeBought();
        }

        var animals = awake.Select(parcel => parcel.Animal).OfType<AnimalController>();
        // Static animals are left out, as Watch would report them stuck after three minutes.
        return ([.. barns.SelectMany(barn => barn.Workers)], [.. animals.Where(animal => !animal.IsStatic)]);
    }

    private void Watch(WorkerController[] workers, AnimalController[] animals, int minutes)
    {
        // Starts at 0 for each animal, so one that never strolls fails at second 181.
        var lastStrolled = new int[animals.Length];
        for (int second = 0; second < minutes * 60; second++)
        {
            var before = Array.ConvertAll(animals, animal => animal.Node.Position);
            RunOneSecond(workers);
            foreach (var (index, animal) in animals.Index())
            {
                CheckFooting(animal, height: 0.5f, radius: 0.1f);
                // Only the walking state counts, so running from a fright doesn't hide an animal
                // that can no longer stroll. The distance is measured over one second.
                if (animal.State == AnimalController.StateMachine.Walking
                    && Vector3.Distance(animal.Node.Position, before[index]) > 0.2f)
                    lastStrolled[index] = second;
                if (second - lastStrolled[index] > LongestRestSeconds)
                    Fail(animal, "is stuck", before[index]);
                // Frights come at seconds 0, 240, 480 and so on, after the checks of that second,
                // and drive animals toward edges and props they might not reach by strolling.
                if (second % SecondsBetweenFrights == 0)
                    animal.Flee(fromHuman: false);
            }
        }
    }

    private void RunOneSecond(WorkerController[] workers)
    {
        var places = Array.ConvertAll(workers, worker => worker.Node.Position);
        for (int frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            _farm.Step();
            for (int i = 0; i < workers.Length; i++)
            {
                // Compared frame by frame: no walk covers more than one unit in a single frame, so
                // such a jump means the worker was put back home.
                if (Vector3.Distance(places[i], workers[i].Node.Position) > 1)
                    Fail(workers[i], "was stuck and sent home", places[i]);
                places[i] = workers[i].Node.Position;
            }
        }

        // Footing is checked once a second rather than at each frame, for workers as for animals.
        foreach (var worker in workers)
            CheckFooting(worker, height: 1, radius: 0.2f);
    }
}
