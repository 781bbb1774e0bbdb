/*
 * Checks the database of live-ops variables: how keys are matched, when subscribers are told of a
 * change and what an unusable value does to its neighbours. Update parses JSON into a ConfigGroup
 * and hands its variables to the shared Database, where each value goes to the collection for its
 * JSON type. The tests read them back through typed variables or DynamicVariable.
 */
using Vorn.Sdk.LiveOps;
using VornGames.Dravik;

namespace Vorn.Sdk.Tests;

public sealed class RemoteVariableTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    private static DvrDatabase Database => Config.DvrDatabase;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void KeysIgnoreCaseAndALegacyTypePrefix()
    {
        var flag = Database.Booleans.GetOrCreate("b_FLAG", true);

        Assert.Same(flag, Database.Booleans.GetOrCreate("flag", false));
        // Only the prefix of the collection's own type is cut off, so among booleans d_ remains
        // part of the key.
        Assert.NotSame(flag, Database.Booleans.GetOrCreate("d_FLAG", false));
    }

    [Fact]
    public void ASubscriberHearsEachRealChangeOfItsOwnType()
    {
        List<int> heard = [];
        Database.Ints.GetOrCreate("SECONDS", 30).Subscribe(heard.Add, notifyOnSubscribe: true);
        var multiplier = Database.Doubles.GetOrCreate("MULTIPLIER", 1);

        Update("""{"SECONDS": 45, "MULTIPLIER": 2}""");
        Update("""{"seconds": 45}""");
        Update("""{"SECONDS": 50.0}""");
        // The 30 comes from subscribing. The repeated 45 is no change, and 50.0 is a double, which
        // does not touch an int variable.
        Assert.Equal([30, 45], heard);
        // For the same reason the whole number 2 left the double variable at its default.
        Assert.Equal(1, multiplier.Value);

        Update("""{"MULTIPLIER": 2.0}""");
        Assert.Equal(2, multiplier.Value);
    }

    [Fact]
    public void AnUnusableValueIsReportedAndHoldsBackNoOther()
    {
        // The null has no type and the large number does not fit an int, yet the entries after
        // them are still applied. The array is kept as its JSON text.
        Update("""{"NOTHING": null, "HUGE": 99999999999, "offers": [], "LAST": true}""");

        Assert.True(_runtime.HasLogged("Cannot recognize standard type Null"));
        Assert.True(_runtime.HasLogged("There was an error trying to update DVR database"));
        Assert.Equal((4, "[]"), (Database.Count, Database.Strings.GetOrCreate("OFFERS", "").Value));
        Assert.True(DynamicVariable<bool>.Get("LAST", false));
        Assert.True(_runtime.HasLogged("You're trying to access LAST LiveOps value before LiveOps is initialised."));
        // A float is not among the supported types, so asking for one throws instead of returning
        // the default.
        Assert.Throws<InvalidTypeParameterException>(() => DynamicVariable<float>.Get("LAST", 0));
    }

    private static void Update(string json) =>
        Database.Update(new ConfigGroup("general", null, null, KitJson.Parse(json)).Variables);
}
