/*
 * Builds four scenes from the models, the homestead, the fields, the workshops and the waterfront,
 * and saves a picture of each. Write hands a build action to its local Shoot, which lets
 * LandscapeSheets set up the view and then runs the action on top of the farm's land. Place is
 * what puts single models down, and Fields and Spot combine several of them. Fields is used twice,
 * as part of the homestead and alone from closer by.
 */
namespace Quillmoor.Tools;

/// <summary>
/// Models side by side on the land, through the game's own renderer, to judge their sizes and colours against each other.
/// </summary>
public sealed class VillageSheets : IGallerySheet
{
    /// <summary>
    /// Positions are world units on the ground, and Place sets the height to 0.
    /// </summary>
    private static readonly (string Model, float X, float Z)[] Homestead =
    [
        ("MainBuilding", 40, 0), ("Silo", 60, 50), ("Barn", 65, -45), ("OrderBoard", -20, 15), ("Market", -70, 30), ("MailBox", -75, -15),
        ("ChickenCoop", -15, 55), ("Chicken", -15, 48), ("Bakery", 20, 55), ("FeedMill", 25, -55), ("MIKE", 5, -15), ("Truck", -45, 0),
        ("AppleTree", 5, -85), ("TreeRegular", -50, 75), ("TreePine", 95, 10), ("Rock1", 90, -15), ("RockSmall2", -55, 50),
        ("CowPasture", 50, -95), ("Cow", 50, -97), ("Ornament_14", -5, 25), ("RaspberryBush", -15, -85),
    ];

    private static readonly string[] Workshops =
    [
        "Dairy", "SugarMill", "PopcornPot", "BBQGrill", "PieOven", "Loom", "SewingMachine", "CakeOven", "Smelter", "JuicePress",
        "IceCreamMaker", "JamMaker", "Jeweler", "CoffeeKiosk", "SoupKitchen", "FlowerShop", "PigPen", "SheepPasture", "GoatYard", "Mine",
    ];

    public string Name => "village";

    public void Write(string directory)
    {
        Shoot("home", new Vector3(0, 0, -10), 150, () =>
        {
            Array.ForEach(Homestead, thing => Place(thing.Model, thing.X, thing.Z));
            Fields();
        });
        Shoot("fields", new Vector3(-35, 0, -55), 60, Fields);
        Shoot("workshops", new Vector3(70, 0, 0), 200, () =>
        {
            foreach (var (index, name) in Workshops.Index())
            {
                // Lays the workshops out in rows of five, 45 units apart. Index 7 is in column 2
                // of row 1, which gives x = 2 * 45 - 20 = 70 and z = 45 - 70 = -25. A model listed
                // here must have an Animator.
                Place(name, index % 5 * 45 - 20, index / 5 * 45 - 70).Get<Animator>()!.SetTrigger(Triggers.Running);
            }
        });
        Shoot("waterfront", new Vector3(-170, 0, 240), 150, () =>
        {
            Place("Dock", -80, 280);
            Spot("FishingSpot", -220, 170);
            Spot("LobsterSpot", -220, 270);
        });

        // The land comes before the models, and the second of play comes last, so that triggers
        // set during the build have had time to show in the pose.
        void Shoot(string view, Vector3 target, float zoom, Action build) =>
            LandscapeSheets.Shoot(Path.Combine(directory, $"village-{view}.png"), target, zoom, runtime =>
            {
                Landscape.Farm();
                build();
                LandscapeSheets.Play(runtime, seconds: 1);
            });
    }

    private static void Fields()
    {
        // Single throws unless exactly one family is called "crops". The suffix ".3" picks the
        // ripe stage.
        var ripe = Models.Families.Single(family => family.Name == "crops").Members.Select(model => model.Name)
            .Where(name => name.EndsWith(".3"));
        // The five wheat looks fill the first row, so the ripe crops start on the second.
        string[] looks = ["Wheat.0", "Wheat.1", "Wheat.2", "Wheat.3", "Wheat.3", .. ripe, "Corn.1", "Corn.2"];
        foreach (var (index, look) in looks.Index())
        {
            // Five to a row, 10 units apart, with later rows further down z. Index 7 lands at x =
            // 20 - 55 = -35 and z = -35 - 10 = -45.
            var (x, z) = (index % 5 * 10 - 55, -35 - index / 5 * 10);
            Place("HarvestGround", x, z);
            Place(look, x, z);
        }
    }

    private static void Spot(string name, float x, float z)
    {
        // The spot's model must have a "Generators" node, whose children mark the berths. A
        // generator goes under each, even ones ready and odd ones waiting, so that both states
        // appear in one picture.
        foreach (var (index, berth) in Place(name, x, z).Descendant("Generators")!.Children.Index())
        {
            Models.Get($"{name}.Generator").Instantiate(berth)
                .Get<Animator>()!.SetTrigger(index % 2 == 0 ? Triggers.Ready : Triggers.Waiting);
        }
    }

    /// <summary>
    /// Returns the node, so that a caller can go on to its animator or its descendants.
    /// </summary>
    private static Node Place(string model, float x, float z)
    {
        var node = Models.Get(model).Instantiate();
        node.Position = new Vector3(x, 0, z);
        return node;
    }
}
