/*
 * Checks how goods are stored, merged, handed out and reported as missing. InventoryStorage
 * derives its silo and barn counts from changes to the farm's inventory, so tests change the one
 * and read the other. Expected numbers build on a new farm's stock of 6 in the silo and 9 in the
 * barn. The helpers at the end build rows and requirements and read balances, and Row also serves
 * the economy tests.
 */
namespace Quillmoor.Game.Tests.Core;

public sealed class InventoryTests : IDisposable
{
    private readonly BareFarm farm = new();

    private static InventoryStorage Storage => InventoryStorage.Instance;

    public void Dispose() => farm.Dispose();

    [Fact]
    public void The_silo_and_the_barn_follow_the_inventory_and_tickets_take_no_room()
    {
        int changes = 0;
        Storage.OnInventoryChanged += () => changes++;

        // 94 on top of the 6 already there fills the silo to its limit of 100.
        farm.Inventory.Add(Row(Resource.Corn, 94));
        farm.Inventory.Add(Row(Resource.Ticket0, 500));
        farm.Inventory.Add(Row(Resource.Bread, 2));
        // Asks for more than the 2 held: the balance stops at zero, the barn returns to 9, and the
        // call still counts as one change.
        farm.Inventory.Remove(Resource.Bread, 5);

        Assert.Equal((100, 9, 4), (Storage.SiloCount, Storage.BarnCount, changes));
        // The full silo takes zero more wheat but not one. The barn has 100 - 9 = 91 free, so 91
        // eggs fit and 92 do not. A ticket gets false even for an amount of zero.
        Assert.Equal(
            [false, true, true, false, false],
            new (Resource Good, int Amount)[]
            {
                (Resource.Wheat, 1), (Resource.Wheat, 0), (Resource.Egg, 91), (Resource.Egg, 92), (Resource.Ticket0, 0),
            }
                .Select(ask => Storage.HasEnoughSpace(ask.Good, ask.Amount)));

        // A new capacity raises the change event too, hence 5, and leaves the barn's limit alone.
        Storage.SetMaxCapacity(GridElement.Silo, 125);
        Assert.Equal((25, 100, 5), (Storage.SiloFree, Storage.BarnCapacity, changes));
    }

    [Fact]
    public void Of_duplicate_rows_the_fullest_stays_in_the_first_ones_place()
    {
        farm.Player.INV = [Row(Resource.Wheat, 5), Row(Resource.Corn, 2), Row(Resource.Wheat, 9)];

        Assert.True(farm.Control.removeDuplicatedItems());

        // Wheat keeps the first row's place with the larger balance, 9 and not the sum of 14.
        // Take(2) ignores rows for other goods that may follow.
        Assert.Equal([Row(Resource.Wheat, 9), Row(Resource.Corn, 2)], farm.Player.INV.Take(2));
        Assert.False(farm.Control.removeDuplicatedItems());
    }

    [Fact]
    public void Adopting_another_save_hands_out_only_the_goods_that_it_has_no_row_for()
    {
        farm.Control.playerData =
            new PlayerData { Level = 20, INV = [Row(Resource.CowFeed, 1), Row(Resource.Corn, 0), Row(Resource.Wheat, 1)] };

        farm.Control.removeDuplicatedItems();

        // A row counts as owned even at zero, so Corn stays 0 and CowFeed stays 1, while Soybean
        // and PigFeed have no row and are handed out.
        Assert.Equal([1, 0, 1, 4, 5, 0],
            Balances(Resource.CowFeed, Resource.Corn, Resource.Wheat, Resource.Soybean, Resource.PigFeed, Resource.Bread));
    }

    [Fact]
    public void A_level_brings_seeds_feed_and_the_first_pickaxes()
    {
        Resource[] unlocked = [Resource.Corn, Resource.CowFeed, Resource.Pickaxe, Resource.Saw, Resource.Bread];

        farm.Inventory.AddRangeOnLevelUp(unlocked.Select(Data_Manager.instance.Good));

        Assert.Equal([4, 5, 3, 0, 0], Balances(unlocked));
    }

    [Fact]
    public void Shortages_name_what_is_missing_and_last_seeds_exclude_fruit()
    {
        farm.Inventory.Add(Row(Resource.Apple, 5));
        StrProductionRequirements[] needs = [Need(Resource.Wheat, 6), Need(Resource.Apple, 5), Need(Resource.ChickenFeed, 11)];

        // Only the shortfall is reported: 11 needed less 9 held gives 2.
        Assert.Equal([Need(Resource.ChickenFeed, 2)], HelperGameControl.GetInsufficientResourcesRequirements(needs));
        // Wheat and Apple would both drop to exactly zero, but only Wheat is reported.
        Assert.Equal([Need(Resource.Wheat, 6)], HelperGameControl.GetUseLastResourcesAboutTuUse(needs));
    }

    internal static StrINVRes Row(Resource good, int amount) => new(good, InventoryManager.GetCategory(good), amount);

    private static StrProductionRequirements Need(Resource good, int amount) => new(Data_Manager.instance.Good(good), amount);

    private IEnumerable<int> Balances(params Resource[] goods) => goods.Select(good => farm.Inventory.Get(good).Balance);
}
