namespace Quillmoor.Workbench;

// Working the fields, the fruit plants and the production buildings by pointer.
public sealed partial class TestGame
{
    public HarvestGround FieldAt(int x, int y) => ElementAt<HarvestGround>(x, y);

    /// <summary>Opens the first field and draws the sickle over them all.</summary>
    public void Reap(params HarvestGround[] fields) => Stroke("Sickle", fields);

    public void Sow(Resource crop, params HarvestGround[] fields) => Stroke(crop.ToString(), fields);

    /// <summary>Opens a building and drags a recipe onto it.</summary>
    public void Make(Resource recipe, ProductionBuilding building)
    {
        Open(building);
        Drag(FanIcon(recipe.ToString()), building);
    }

    /// <summary>Draws the basket over every fruit of a plant.</summary>
    public void PickFruit(GatheringFacility plant)
    {
        Open(plant);
        Drag("Basket", [.. plant.Node.GetInBranch<PickableResource3D>().Where(fruit => fruit.IsActive).Select(fruit => (Target)fruit.Node.Position)]);
    }

    /// <summary>Shows the bubble of goods waiting at every producer of the farm, each with the same good's picture.</summary>
    public void ShowGoodsWaitingEverywhere(string good)
    {
        foreach (var icon in Node.FindAll<ReadyGoodsIcon>())
        {
            icon.Show(Icons.Get(good));
        }
    }

    /// <summary>An icon of the open fan, turning its pages until it shows.</summary>
    public DragIcon FanIcon(string name)
    {
        var icon = Widget<ToolFan>().Tools.FirstOrDefault(tool => tool.Name == name)
            ?? throw new PlayException($"The open fan has no {name}.");
        while (!icon.IsVisible)
        {
            Tap("NextPage");
        }
        return icon;
    }

    private void Stroke(string icon, HarvestGround[] fields)
    {
        Open(fields[0]);
        Drag(FanIcon(icon), [.. fields.Select(field => (Target)field.Position)]);
    }
}
