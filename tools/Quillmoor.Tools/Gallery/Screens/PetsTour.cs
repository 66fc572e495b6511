/*
 * Buys a dog for its house, feeds it by dragging, and waits for it to eat and then sleep.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class PetsTour : IScreenTour
{
    public IEnumerable<string> Walk(TestGame game)
    {
        var house = game.Element<PetBuilding>(GridElement.DogHouse);
        game.With(Resource.Ticket0, 50).Buy(GridEntity.Dog, house);
        // Buying leaves the build menu up, so it is put away before the house is opened.
        game.Screens.HideGridElementsMenu();
        game.Open(house);
        yield return "house";
        game.Drag(game.FanIcon(house.Data.feedResourceData.Resource_Def.ToString()), house);
        // Waits on the pet's state instead of a fixed time.
        game.PlayUntil(() => house.PetEntities.Any(pet => pet.MyState == PetEntity.State.Eating));
        yield return "eating";
        game.PlayUntil(() => house.PetEntities.Any(pet => pet.IsCollectable));
        yield return "asleep";
    }
}
