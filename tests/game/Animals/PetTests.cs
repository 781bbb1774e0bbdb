/*
 * Checks how pets keep company with the farmer: following, flying, wandering, hiding, catching up
 * and celebrating. The constructor sets a cat, a dog and a parrot on the Ranch farm, so each test
 * begins with the three of them out. Tests then place the farmer or a pet, advance the game by
 * steps or seconds, and measure positions against the player. Dispose closes the farm that the
 * test had to itself.
 */
namespace Tillhaven.Game.Tests;

public sealed class PetTests : IDisposable
{
    /// <summary>
    /// The order matters, because tests pick a pet by its index: 0 is the cat, 1 the dog and 2 the
    /// parrot.
    /// </summary>
    private static readonly string[] Kinds = ["Cat", "Dog", "Parrot"];

    private readonly FarmFixture _farm = Ranch.Start();

    public PetTests() => Array.ForEach(Kinds, kind => _farm.Execute($"SetPet {kind}"));

    /// <summary>
    /// Looks the pets up afresh at each use, so it stays right after a relaunch. OfType drops a
    /// kind that has no pet, which is why switched-off pets give an empty list.
    /// </summary>
    private List<PetController> Pets => [.. Kinds.Select(_farm.Game.GetPet).OfType<PetController>()];

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void Pets_keep_up_and_the_parrot_flies_to_do_so()
    {
        var parrot = Pets[2];
        _farm.Chase(_farm.Parcel("yard").Node, until: () => parrot.VisualRoot.LocalPosition.Y > 0.5f);
        _farm.Run(1.2f);
        AssertAllWithin(2.5f);
        Assert.Equal(0, parrot.VisualRoot.LocalPosition.Y, tolerance: 0.05f);

        _farm.StandOn("bike", 2.4f, -2.4f);
        _farm.Hands.Drag(new Vector2(0, -80), 0.1f);
        AssertAllWithin(2.5f);
    }

    [Fact]
    public void Pets_left_to_themselves_stay_on_the_land()
    {
        // Holds on to the same three pets for the whole run, whose positions are sampled once a
        // second for 600 seconds.
        var pets = Pets;
        _farm.StandOn("yard", 2.4f, 2.4f);
        _farm.Game.TPPets();
        for (int second = 0; second < 600; second++)
        {
            _farm.Run(1);
            foreach (var place in pets.Select(pet => pet.Node.Position))
                Assert.True(Footing.GroundHeightAt(place) != null && Math.Abs(place.Y) < 0.1f, $"A pet is at {place}.");
        }
    }

    [Fact]
    public void Hidden_pets_wait_for_the_last_asker_and_a_save_meanwhile_keeps_the_players_choice()
    {
        _farm.Game.HidePets("game");
        _farm.Game.HidePets("game");
        // "game" asks twice but one ShowPets("game") settles both, so only "flight" still holds
        // the pets back afterwards.
        _farm.Game.HidePets("flight");
        _farm.Execute("SetPet Cat");
        _farm.Game.SaveGame();
        _farm.Game.ShowPets("game");
        Assert.DoesNotContain(Pets, pet => pet.Node.IsActive);
        Assert.True(_farm.ReadSaveFile().SeePets);

        _farm.StandOn("sheep", -2.4f, 2.4f);
        _farm.Game.ShowPets("flight");
        Assert.All(Pets, pet => Assert.True(pet.Node.IsActive));
        AssertAllWithin(2);
    }

    [Fact]
    public void The_switch_sends_the_pets_away_and_is_remembered()
    {
        _farm.Game.SeePets = false;
        Assert.Empty(Pets);
        _farm.Relaunch();
        Assert.Empty(Pets);

        _farm.Game.SeePets = true;
        _farm.Relaunch();
        AssertAllWithin(2);
    }

    /// <summary>
    /// At 2.5 and 4 away the speed is the same 15; at 1.5 it has dropped to 8.25.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 8.25f)]
    [InlineData(2.5f, 15)]
    [InlineData(4, 15)]
    public void A_following_pet_slows_down_as_it_catches_up(float distance, float speed)
    {
        var cat = Pets[0];
        cat.Node.Position = _farm.Player.Node.Position + Vector3.UnitX * distance;
        cat.SetState(PetController.State.Following);
        _farm.Step();

        Assert.Equal(speed, cat.Animator.GetFloat(AnimalAnimation.Speed), 0.01f);
    }

    [Fact]
    public void A_pet_left_far_behind_appears_beside_the_player_and_stays_there()
    {
        var dog = Pets[1];
        dog.Node.Position = _farm.Player.Node.Position + Vector3.UnitZ * 12;
        dog.SetState(PetController.State.Following);
        _farm.Step();
        var landing = dog.Node.Position.WithY(0);
        // The second step proves that the pet settled: its spot on the ground must be exactly the
        // one where the first step put it.
        _farm.Step();

        Assert.InRange((landing - _farm.Player.Node.Position.WithY(0)).Length(), 0, dog.DistToPlayer);
        Assert.Equal(landing, dog.Node.Position.WithY(0));
    }

    [Fact]
    public void A_pet_celebrates_once_at_a_time_with_a_round_number()
    {
        Pets[1].Celebrate();
        Pets[1].Celebrate();
        _farm.Run(0.3f);

        // Single fails on two texts as well as on none, so the second Celebrate must add nothing
        // while the first is showing.
        Assert.Single(Hands.Texts, element => element.Text == "+30% crops from barns");
    }

    private void AssertAllWithin(float distance)
    {
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(Kinds.Length, Pets.Count);
        Assert.All(Pets, pet => Assert.InRange((pet.Node.Position - _farm.Player.Node.Position).Length(), 0, distance));
    }
}
