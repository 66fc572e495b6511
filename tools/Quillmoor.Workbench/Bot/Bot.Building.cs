namespace Quillmoor.Workbench;

// Buying from the build menu, by pointer. What produces comes first; pets and ornaments are for spare coins.
public sealed partial class Bot
{
    private const int PlantsOfEachKind = 3;

    /// <summary>An ornament or a pet is bought with coins when the purse holds its price this many times.</summary>
    private const int LuxuryFactor = 3;

    /// <summary>
    /// How many free spots, nearest first, a piece is carried to before the bot gives up on it: a spot in sight may still be
    /// refused, where the piece would stand in a neighbour's body as the player sees it.
    /// </summary>
    private const int PlacesTried = 8;

    private IEnumerable<SO_GridDragableData> Wishes => Diary.Menu
        .Where(kind => MenuOffer.For(kind) is { IsAvailable: true } offer && IsWanted(kind, offer));

    private static bool IsLuxury(SO_GridDragableData kind) => kind is SO_GridEle_OrnamentsData or SO_GridEle_PetBuildingData or SO_PetEntity;

    private bool IsWanted(SO_GridDragableData kind, MenuOffer offer) => kind switch
    {
        SO_GridEle_GatheringFacilityData =>
            All<GatheringFacility>().Count(plant => plant.Data == kind && !plant.IsStump) < PlantsOfEachKind,
        SO_PetEntity pet => offer.Owned == 0 && HomeFor(pet) != null,
        SO_GridEntityData animal => HomeFor(animal) != null,
        _ => !IsLuxury(kind) || !Diary.HasBuilt(kind),
    };

    private GridElementLogic? HomeFor(SO_GridEntityData animal) => game.Grid.Elements.FirstOrDefault(element => element switch
    {
        ResGenContainerFacility pen => pen.EntityIsAllowedToDrop(animal.GridEntity_Def),
        PetBuilding house => house.HasRoom && house.IsEntityResGen(animal.GridEntity_Def),
        _ => false,
    });

    private void Shop()
    {
        foreach (var kind in Wishes.OrderBy(IsLuxury).ThenBy(Diary.HasBuilt).ToList())
        {
            if (MenuOffer.For(kind) is { IsAvailable: true } offer && IsWanted(kind, offer) && CanPay(offer.Price, IsLuxury(kind)))
            {
                Buy(kind);
                game.Screens.HideGridElementsMenu();
                Spend(HandlingSeconds);
                CatchUp();
            }
        }
    }

    private bool CanPay(StrCurrencies price, bool isLuxury) => price.Tickets is [var tickets, ..]
        ? HasOrBuysTickets(tickets.Amount)
        : game.Player.Coins >= price.Coins * (isLuxury ? LuxuryFactor : 1) && game.Player.Diamonds >= price.Diamonds;

    private bool HasOrBuysTickets(int amount)
    {
        while (Stock(Resource.Ticket0) < amount && game.Player.Diamonds >= Data.TicketPacks[0].Diamonds)
        {
            UI_TicketShop.BuyTicket(0, Display.Center);
            Spend(HandlingSeconds);
        }
        return Stock(Resource.Ticket0) >= amount;
    }

    private void Buy(SO_GridDragableData kind)
    {
        CatchUp();
        if (kind is SO_GridEntityData animal)
        {
            var owned = MenuOffer.For(kind)!.Owned;
            var home = HomeFor(animal)!;
            game.Carry(game.MenuEntry(animal.GridEntity_Def), home.Position);
            game.MoveTo(ClearViewOf(home), frames: 1);
            game.Release();
            Confirm(MenuOffer.For(kind)!.Owned > owned);
        }
        else if (kind is SO_GridElementData element && RoomsFor(element.sizeInInventory.X).Take(PlacesTried).ToList() is [_, ..] rooms)
        {
            // Spots are chosen as the view sees them; a drop refused all the same goes on to the next spot, a few at most.
            Confirm(rooms.Any(cell => game.Buy(element.GridElement_Def, cell) != null));
        }

        void Confirm(bool isBought) => Diary.NoteBuilt(
            isBought ? kind : throw new PlayException($"The {kind.ModelName} was not bought: {string.Join(" | ", game.VisibleTexts)}"));
    }

    /// <summary>
    /// No element's body stands between the eye and the point of the ground once the view is turned to it: among them the market and
    /// the stumps, which are tapped on a layer of their own.
    /// </summary>
    private static bool IsInSight(Vector3 ground)
    {
        const float Far = 400;
        var camera = Camera.Main!;
        var towards = camera.ScreenToRay(Display.Center).Direction;
        var ray = new Ray(ground - towards * Far, towards);
        return !Physics.CastAll(ray, camera.PointerMask, maxDistance: Far)
            .Any(hit => hit.Collider.FindAbove<GridElementLogic>() is { } element && Physics.CastDrawn(ray, element.Node) < Far);
    }

    /// <summary>A point of the screen at which no taller neighbour hides the element.</summary>
    private Vector2 ClearViewOf(GridElementLogic element) => element.Cell.Spanning(element.Columns, element.Rows)
        .Select(cell => game.PointOf(FarmMap.CentreOf(cell.X, cell.Y)))
        .FirstOrDefault(point =>
            Physics.Cast(Camera.Main!.ScreenToRay(point), 1 << Layers.GridElement)?.Collider.FindAbove<GridElementLogic>() == element);

    /// <summary>
    /// The free squares nearest to the house first whose middle the view sees, as a player sets things down where he can see them: the
    /// ground behind a building's body takes no drop, nor does the ground where the truck turns. Large things keep a cell's distance where they can, so that all stay in sight.
    /// </summary>
    private IEnumerable<GridCell> RoomsFor(int size)
    {
        var (grid, house) = (game.Grid, game.Element<MainBuilding>().Position);
        var cells = default(GridCell).Spanning(GridLogic.X, GridLogic.Y)
            .Where(cell => FarmMap.IsBuildable(cell.X, cell.Y) && grid.ItemFitInSlot(cell.X, cell.Y, null, size, size)
                && !grid.IsSwept(cell, size, size));
        // Sight is looked for in order, nearest first, as it costs a cast through every body in the way.
        return cells.OrderBy(cell => size > 2 && !grid.ItemFitInSlot(cell.X - 1, cell.Y - 1, null, size + 2, size + 2))
            .ThenBy(cell => Vector3.DistanceSquared(FarmMap.CentreOf(cell.X, cell.Y), house))
            .Where(cell => IsInSight(grid.GetGridPositionForElement(cell.X, cell.Y, size, size)));
    }
}
