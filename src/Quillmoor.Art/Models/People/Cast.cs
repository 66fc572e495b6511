/*
 * Describes each person as data plus a dressing step: a name, a physique with colours and
 * proportions, the Belongings method that draws the prop, and an action that adds face, hair and
 * clothes to a figure. Nothing is drawn here; the methods and lambdas are stored in the Person for
 * later use. The dressing chains work because each garment in Clothes draws on the figure and
 * returns it. The list is built once, when the class is initialised, and the same Person objects
 * are handed out on every read.
 */
namespace Quillmoor.Art;

/// <summary>
/// The people of the valley. All answer "Idle0" to "Idle2", "Victory0" to "Victory3", "Walk", "WalkSad", "WalkMean" and "PlayGuitar".
/// Luke has a hidden part, "Guitar".
/// </summary>
internal static class Cast
{
    /// <summary>
    /// The skin tones, given as the first colour of a physique. They and the hair colours must stay
    /// above People: static initialisers run from top to bottom, and a colour declared below the
    /// list would still have its default value when the people are made.
    /// </summary>
    private static readonly Color Fair = Color.Hex(0xf7c4ab);
    private static readonly Color Tanned = Color.Hex(0xeab08c);
    private static readonly Color Olive = Color.Hex(0xd99e6c);
    private static readonly Color Deep = Color.Hex(0xa56b45);

    /// <summary>
    /// Used well beyond hair: trousers, shoes, coats and the rims of glasses take it too, so a new
    /// shade changes several outfits at once.
    /// </summary>
    private static readonly Color Jet = Color.Hex(0x352f3c);
    private static readonly Color Chestnut = Color.Hex(0x7a4524);
    private static readonly Color Ginger = Color.Hex(0xe06c2b);
    private static readonly Color Blond = Color.Hex(0xf7d060);
    private static readonly Color Silver = Color.Hex(0xe4e4ec);

    /// <summary>
    /// The third colour of a physique is for the legs. Sarah, Amber and Anne repeat their skin tone
    /// there, for bare legs below the skirt, while Dungarees takes its cloth from the physique's
    /// trousers, so Mike's are navy and Oscar's orange. Luke has no prop: his dressing ends in
    /// Chest, which gives Belongings.Guitar a builder to draw on. As Guitar returns nothing, the
    /// dressing action has no result either, and the figure that the other chains return is
    /// dropped. A garment thus counts by what it draws, not by what it returns.
    /// </summary>
    public static IReadOnlyList<Person> People { get; } =
    [
        new("MIKE", new(Tanned, Red, Navy) { Girth = 1.2 }, Belongings.Pitchfork, figure => figure
            .Face(Chestnut, nose: 0.44).ShortHair(Chestnut).Moustache(Chestnut).BrimmedHat(Straw, Red, brim: 3.8).Dungarees()),
        new("SARAH", new(Fair, Green, Fair) { Girth = 0.95, Stature = 0.95, ShortSleeves = true }, Belongings.Basket, figure => figure
            .Face(Ginger, nose: 0.28, lashes: true).Pigtails(Ginger, Yellow).HairFlower(White).Skirt(Green, White).Apron(Cream)),
        new("LEO", new(Tanned, White, Iron) { Girth = 1.4 }, Belongings.Ladle, figure => figure
            .Face(Jet, nose: 0.5).ShortHair(Jet).Moustache(Jet, curl: 18).Toque().Neckerchief(Red).Buttons(Iron)),
        new("LUKE", new(Tanned, Purple, Aqua) { Girth = 0.95, Stature = 1.04, ShortSleeves = true }, Prop: null,
            figure => Belongings.Guitar(figure
            .Face(Crust).LongHair(Crust, 2.8).Headband(Teal).Glasses(Gold, Pink).Stripes(Orange).Beads(Yellow).Chest)),
        new("AUDREY", new(Fair, White, Jet) { Girth = 0.92, Shoes = Red }, Belongings.Palette, figure => figure
            .Face(Jet, nose: 0.28, lashes: true).LongHair(Jet, 1.6).Beret(Red).Stripes(Navy).Neckerchief(Red)),
        new("OSCAR", new(Deep, White, Orange) { Girth = 1.15, ShortSleeves = true }, Belongings.Spanner, figure => figure
            .Face(Jet, nose: 0.44).ShortHair(Jet).Cap(Blue, White).Dungarees()),
        new("PETER", new(Fair, White, Slate) { Girth = 0.98, Stature = 1.03 }, Belongings.Flask, figure => figure
            .Face(Silver, nose: 0.46).WildTufts(Silver).Glasses(Copper, Aqua, up: 42).Skirt(White, Steel, flare: 1.8).ShirtFront(Teal)
            .BowTie(Yellow)),
        new("GRANDMA", new(Fair, Purple, Cream) { Girth = 1.2, Stature = 0.88 }, Belongings.Crook, figure => figure
            .Face(Granite, lashes: true).Bun(Silver).Glasses(Berry).Skirt(Purple, Lilac, length: 2, flare: 2.1).Shawl(Lilac)),
        new("AMBER", new(Tanned, Pink, Tanned) { Girth = 0.9, Shoes = Berry, ShortSleeves = true }, Belongings.Handbag, figure => figure
            .Face(Crust, nose: 0.26, lashes: true).Ponytail(Blond, Berry).Glasses(White, Jet, up: 48).Earrings(Aqua)
            .Skirt(Pink, White, length: 1.1).Belt(White)),
        new("HENRY", new(Fair, Teal, DarkWood) { Girth = 1.3, ShortSleeves = true }, Belongings.Hammer, figure => figure
            .Face(Ginger, nose: 0.46).ShortHair(Ginger).Beard(Ginger).Cap(Moss, Pine, height: 1.35).Apron(Wood)),
        new("ELVIRA_LOWE", new(Fair, Berry, Jet) { Stature = 1.04, Shoes = Jet }, Belongings.Fan, figure => figure
            .Face(Chestnut, nose: 0.3, lashes: true).LongHair(Chestnut, 1.3).BrimmedHat(Berry, Blush, brim: 4.1, crown: 1.5).Plume(White)
            .Earrings(White).Skirt(Berry, Gold, length: 2.2, flare: 2.4).Beads(White)),
        new("ANNE", new(Deep, Yellow, Deep) { Girth = 1, Shoes = Red }, Belongings.Book, figure => figure
            .Face(Jet, nose: 0.32, lashes: true).Curls(Jet).Glasses(Red).Skirt(Teal, White).ShirtFront(White)),
        new("SEBASTIAN", new(Olive, Blue, Sand) { Girth = 0.95, Stature = 0.92 }, Belongings.Balloon, figure => figure
            .Face(Cocoa, nose: 0.32).Quiff(Cocoa).ShirtFront(White).BowTie(Red).Belt(Cocoa)),
        new("SIBILA", new(Olive, Navy, Navy) { Girth = 1, Shoes = Gold }, Belongings.CrystalBall, figure => figure
            .Face(Jet, nose: 0.33, lashes: true).LongHair(Jet, 3).Turban(Purple, Aqua).Earrings(Gold).Skirt(Purple, Gold, length: 2.2)
            .Belt(Gold).Beads(Gold)),
        new("FISHERMAN", new(Tanned, Gold, Navy) { Girth = 1.25, Shoes = Pine }, Belongings.Rod, figure => figure
            .Face(Silver, nose: 0.52).ShortHair(Silver).Beard(Silver, 1.3).BrimmedHat(Gold, Orange, brim: 3.3, droop: 0.4)
            .Skirt(Gold, Orange, 1, 1.8).Buttons(Navy)),
        new("VINCENT", new(Fair, Jet, Granite) { Girth = 0.95, Stature = 1.06, Shoes = Jet }, Belongings.Cane, figure => figure
            .Face(Jet, nose: 0.48, stern: true).ShortHair(Granite).Moustache(Jet, curl: 10).Monocle().TopHat(Jet, Purple)
            .Skirt(Jet, Jet, 1.3, 1.8).ShirtFront(White).BowTie(Purple)),
        new("BRUTUS", new(Tanned, BarnRed, Iron) { Girth = 1.6, Stature = 1.1, ShortSleeves = true }, Belongings.Drumstick, figure => figure
            .Face(Jet, nose: 0.56, stern: true).Beard(Cocoa, 0.6).Earrings(Gold).Stripes(White).Belt(Cocoa)),
    ];
}
