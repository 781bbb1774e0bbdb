using Xunit.Abstractions;

namespace Tillhaven.Game.Tests;

using State = WorkerController.StateMachine;

public sealed class WorkerTests(ITestOutputHelper output)
{
    [Fact]
    public void A_worker_waits_at_a_full_barn_and_says_so_until_it_is_emptied()
    {
        using var farm = BarnIsland.WithCornWorker(stock: 100);
        var worker = farm.Barn.Workers[0];
        farm.StandOn("corn", x: 2);
        farm.Run(30);
        Assert.Equal(State.WaitingForInput, worker.State);
        Assert.True(Hands.CanRead("My barn is full"));

        // Emptied from afar, as the barn man does it, with the player still beside the worker.
        farm.Barn.TransferToPlayer(farm.Player.Node);
        farm.Run(3);

        Assert.Equal(State.Cultivating, worker.State);
        Assert.False(Hands.CanRead("My barn is full"));
    }

    [Fact]
    public void A_worker_with_no_way_back_unloads_on_the_spot()
    {
        using var farm = BarnIsland.WithCornWorker();
        var worker = farm.Barn.Workers[0];
        worker.Node.Position = farm.Parcel("turnip").Node.Position;

        worker.IncreasePurseQuantity(53);

        Assert.Equal(50, farm.StockOf("Corn"));
    }

    [Fact]
    public void A_worker_who_cannot_move_starts_again_from_home()
    {
        using var farm = BarnIsland.WithCornWorker();
        var worker = farm.Barn.Workers[0];
        worker.Node.Position = farm.Parcel("turnip").Node.Position;

        Assert.True(farm.Hands.WaitUntil(() => worker.Node.Position.Z > farm.Parcel("yard").Node.Position.Z, 19));
    }

    [Fact]
    public void Nine_workers_farm_the_home_world_for_an_hour_and_nobody_gets_stuck()
    {
        const int minutes = 60;
        using var farm = new FarmFixture();
        farm.Execute("UnlockAll");
        farm.StandOn("gate2");
        farm.Run(3);
        Barn[] barns = [.. farm.World.Sections.Where(s => s.IsAwake).Select(s => s.SectionBarn).OfType<Barn>()];
        foreach (var barn in barns)
        {
            barn.MaxOut();
            barn.Save.WorkersUpgradesIndexes = [19, 10, 0];
            barn.UpgradeBought();
        }

        WorkerController[] workers = [.. barns.SelectMany(barn => barn.Workers)];
        Assert.Equal(9, workers.Length);
        Watch(farm, workers, minutes * 60 * Time.FramesPerSecond);

        foreach (var worker in workers)
        {
            float perMinute = (float)worker.AssociatedBarn.PurseDico[worker.Crop] / minutes;
            output.WriteLine($"{worker.Crop}: {perMinute:F0} a minute");
            Assert.InRange(perMinute / worker.GetFillPerMinute, 0.7f, 2.5f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_worker_of_a_shipped_world_brings_crops_home_without_getting_stuck(int world)
    {
        const int minutes = 4;
        using var farm = new FarmFixture();
        farm.Execute($"ChangeWorld {world}");
        farm.Run(1);
        farm.Execute("UnlockAll");
        farm.Run(3);

        // Three sections run at a time.
        foreach (var sections in farm.World.Sections.Chunk(3))
        {
            var stall = sections[sections.Length / 2].Node.GetAllInChildren<Merchand>(includeInactive: true).First();
            farm.PutPlayerAt(stall.Node.Position - Vector3.UnitZ * 3);
            farm.Run(3);
            Barn[] barns = [.. sections.Select(section => section.SectionBarn).OfType<Barn>()];
            Array.ForEach(barns, barn => barn.MaxOut());
            WorkerController[] workers = [.. barns.SelectMany(barn => barn.Workers)];

            Watch(farm, workers, minutes * 60 * Time.FramesPerSecond);

            Assert.Equal(sections.Length * BarnSave.WorkerCount, workers.Length);
            Assert.All(workers, worker => Assert.True(worker.AssociatedBarn.PurseDico[worker.Crop] > 0));
        }
    }

    private static void Watch(FarmFixture farm, WorkerController[] workers, int frames)
    {
        var places = Array.ConvertAll(workers, worker => worker.Node.Position);
        for (int frame = 0; frame < frames; frame++)
        {
            farm.Step();
            foreach (var (index, worker) in workers.Index())
            {
                if (Trouble(places[index], worker.Node.Position) is { } trouble)
                    Assert.Fail($"The {worker.Crop} worker {trouble} at {places[index]} in frame {frame}.");
                places[index] = worker.Node.Position;
            }
        }
    }

    private static string? Trouble(Vector3 from, Vector3 to)
    {
        if (Vector3.Distance(from, to) > 1)
            return "was stuck and sent home";
        if (WorldController.Instance.GetParcelAtPosition(to.X, to.Z) is not { IsLocked: false })
            return "is in the water";
        return Physics.CheckSphere(to + Vector3.UnitY, 0.2f, Layers.GroundProp) ? "is inside a prop" : null;
    }
}
