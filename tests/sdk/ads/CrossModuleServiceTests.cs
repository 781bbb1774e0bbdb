/*
 * Checks how CrossModuleServiceProvider chooses between two nested modules that both offer a
 * Farewell, while only one offers a Greeting. The Greeting is asked for first, so the preferred
 * module is passed over once before it is needed.
 */
namespace Vorn.Sdk.Tests;

/// <summary>How a service is picked among the modules that offer it.</summary>
public sealed class CrossModuleServiceTests : IDisposable
{
    private readonly TestRuntime _run = new();

    /// <summary>
    /// Lets reflection find the nested modules below.
    /// </summary>
    public CrossModuleServiceTests() => ReflectionUtility.Include(typeof(CrossModuleServiceTests).Assembly);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_module_that_offers_only_a_later_service_is_still_asked_for_it()
    {
        var modules = new CrossModuleServiceProvider();
        modules.SetPriority(typeof(Specialist).FullName!, 1);

        var first = modules.GetService<Greeting>();
        Assert.Equal("specialist", modules.GetService<Farewell>()?.From);

        Assert.Equal("all-rounder", first?.From);
        // Records compare by value, Made included, so equality shows that the same AllRounder
        // answered: a second one would carry a higher number.
        Assert.Equal(first, modules.GetService<Greeting>());
    }

    public sealed record Greeting(string From, int Made);

    public sealed record Farewell(string From);

    private sealed class AllRounder : IServiceProvider<Greeting>, IServiceProvider<Farewell>
    {
        private static int _made;

        private readonly int _number = Interlocked.Increment(ref _made);

        Greeting IServiceProvider<Greeting>.GetService() => new("all-rounder", _number);

        Farewell IServiceProvider<Farewell>.GetService() => new("all-rounder");
    }

    private sealed class Specialist : IServiceProvider<Farewell>
    {
        public Farewell GetService() => new("specialist");
    }
}
