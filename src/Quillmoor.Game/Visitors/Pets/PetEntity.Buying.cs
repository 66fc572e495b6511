namespace Quillmoor.Visitors;

// A pet out of the build menu is let go on free ground, or on its house, and joins the first house of its kind that has room.
public abstract partial class PetEntity
{
    /// <summary>How near to free ground it must be let go.</summary>
    private const float DropTolerance = 1;

    protected override bool IsWelcomeAt(GridElementLogic? element) => AsHome(element) != null || NavSurface.NearestPoint(Node.Position, DropTolerance) != null;

    protected override void OnDropped(GridElementLogic? element)
    {
        var droppedOn = AsHome(element);
        var house = droppedOn ?? sceneLogic.GetGridManager().Grid.Elements.Select(AsHome).FirstOrDefault(home => home != null);
        if (house == null || !IsWelcomeAt(element))
        {
            Say(house != null ? "gridElem_NotEnoughtSpace"
                : Data.GridEntity_Def == GridEntity.BayHorse ? "entities_BuyHorseStableBefore"
                : "entities_BuyPetHouseBefore");
            EndPurchase(isBought: false);
            return;
        }
        Node.Position = droppedOn?.PlaceByTheDoor(Body) ?? Node.Position;
        CheckIfCanBuy(house);
    }

    private PetBuilding? AsHome(GridElementLogic? element) =>
        element is PetBuilding { HasRoom: true } house && house.IsEntityResGen(Data.GridEntity_Def) ? house : null;

    private void CheckIfCanBuy(PetBuilding house)
    {
        var isPaid = ExpenseManager.Instance.TrySpendTickets(currentCost.Tickets ?? [], Node.Position, ExpenseType.BUY_PET);
        EndPurchase(isPaid);
        if (isPaid)
        {
            house.AddEntityToFacility(this, firstInsert: true);
            InitializeEntity();
        }
        else
        {
            UI_Manager.instance.ShowTicketsPanel();
        }
    }
}
