/*
 * Covers the pets of the dog house, which are fed, sleep, pay experience when woken and grow
 * hungry again, and the companions that roam the farm freely. WithDogs writes the dogs and their
 * bowls into the player's record before the game starts, and the tests then act by dragging,
 * tapping and buying. Results are read from both the PetBuilding's entities and its saved record,
 * which have to agree across a restart.
 */
namespace Quillmoor.Game.Tests;

public sealed class PetTests
{
    [Fact]
    public void One_bowl_feeds_one_dog_which_sleeps_through_a_restart_and_pays_when_woken()
    {
        using var game = WithDogs(new StrPet(), new StrPet());
        var feed = House(game).Data.feedResourceData.Resource_Def;
        game.With(feed, 2).Open(House(game));

        game.Drag(game.FanIcon(feed.ToString()), House(game));
        game.PlayUntil(() => House(game).PetEntities[0].IsCollectable);
        // Two dogs and two portions, but one drag: one portion is used, only the first dog is fed,
        // and its bowl is empty again.
        Assert.Equal(1, game.Stock(feed));
        Assert.Equal([true, false], House(game).Record.Pets.Select(pet => pet.Fed));
        Assert.DoesNotContain(House(game).Record.PetFeeders, bowl => bowl.isFilled);

        game.Restart();
        // The dog is fetched again because the restart made new entities.
        var (dog, xp) = (House(game).PetEntities[0], game.Player.Xp);
        game.LookAt(dog.Node.Position);
        game.Tap(dog);
        // The two taps together must pay the reward once, not twice.
        game.Tap(dog);
        Assert.Equal(xp + dog.Data.ExpRew, game.Player.Xp);

        // Hunger returns 360 minutes after waking: 359 are not enough, and the next one is.
        game.Skip(TimeSpan.FromMinutes(359));
        Assert.False(dog.CheckIfHungry());
        game.Skip(TimeSpan.FromMinutes(1));
        Assert.True(dog.CheckIfHungry());
    }

    [Fact]
    public void The_whistle_wakes_a_sleeper_and_brings_a_hungry_pet_to_a_bowl_that_was_left_full()
    {
        using var game = WithDogs(new StrPet { Fed = true }, new StrPet());
        House(game).SetFeeder(0, isFilled: true);
        // The arguments of WithDogs are evaluated before its game exists, so a record with a start
        // time from the game's clock has to be put in here.
        House(game).Record.Pets[0] = new StrPet { Fed = true, StartProductionTime = GameControl.ServerTime };
        var xp = game.Player.Xp;
        game.Open(House(game));

        // One drag serves both dogs: the sleeper pays at once, while the hungry one still has to
        // walk to the bowl and eat.
        game.Drag("Whistle", House(game));

        Assert.Equal(xp + House(game).Data.PetEntityData.ExpRew, game.Player.Xp);
        game.PlayUntil(() => House(game).PetEntities[1].IsCollectable);
        Assert.False(House(game).PetEntities[0].IsCollectable);
    }

    [Fact]
    public void A_pet_is_bought_for_tickets_on_free_ground_and_brings_its_bowl()
    {
        using var game = WithDogs();
        var price = House(game).Data.PetEntityData.TicketCost;
        // The one spare ticket shows that the refused purchase on the barn cost nothing, since
        // exactly one is left after the successful one.
        game.With(Resource.Ticket0, price + 1);

        game.Buy(GridEntity.Dog, game.Element(GridElement.Barn));
        Assert.True(game.Shows("gridElem_NotEnoughtSpace"));
        Assert.Empty(House(game).PetEntities);

        var free = game.FreeCell(3);
        // Aims at the middle of the free square of three by three cells: for a corner at (4, 7)
        // that is cell (5, 8).
        game.Carry(game.MenuEntry(GridEntity.Dog), FarmMap.CentreOf(free.X + 1, free.Y + 1));
        game.Release();
        Assert.True(Assert.Single(House(game).PetEntities).IsFeedable);
        Assert.Equal((1, 1), (game.Stock(Resource.Ticket0), House(game).Record.PetFeeders.Count));

        game.Buy(GridEntity.Dog, House(game));
        Assert.Single(House(game).PetEntities);
    }

    [Fact]
    public void A_companion_granted_on_a_visit_waits_at_home_and_one_granted_at_home_is_presented()
    {
        using var game = TestGame.AtLevel(10);
        var shepherd = new StrFreeRoamingPet { FreeRoamingPetType = FreeRoamingPetType.GermanShepherd_1 };
        var companions = game.Scene.FreeRoamingPetsBase;
        game.TravelTo(SO_NPCFarm.MikeId);

        // Granted away from home, the companion is only recorded. It appears on the way home,
        // already roaming, whereas the second is held in its presentation, which blocks the
        // buttons for a moment.
        companions.CreateFreeRoamingPet(shepherd);
        Assert.Empty(companions.RoamingPets);
        game.TravelTo();
        companions.CreateFreeRoamingPet(shepherd);
        game.Step();
        Assert.False(game.CanTap("BuildButton"));
        game.Play(1.5f);

        Assert.True(game.CanTap("BuildButton"));
        Assert.Equal([FreeRoamingPet.FRPState.Roaming, FreeRoamingPet.FRPState.CustomAction], companions.RoamingPets.Select(pet => pet.State));
        game.PlayUntil(() => companions.RoamingPets[1].State == FreeRoamingPet.FRPState.Roaming);
        Assert.Equal(2, game.Restart().Scene.FreeRoamingPetsBase.RoamingPets.Count);
    }

    private static PetBuilding House(TestGame game) => game.Element<PetBuilding>(GridElement.DogHouse);

    private static TestGame WithDogs(params StrPet[] dogs) => TestGame.AtLevel(20, player =>
    {
        // One empty bowl goes with each dog; without dogs both lists are empty.
        var house = player.GRID_ELE.GridElePetBuildings.First(record => record.GridEle_Def == GridElement.DogHouse);
        (house.Pets, house.PetFeeders) = ([.. dogs], [.. dogs.Select(_ => new StrPetFeeder())]);
    });
}
