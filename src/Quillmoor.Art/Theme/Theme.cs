namespace Quillmoor.Art;

/// <summary>The look of every screen: cream panels in wood, a red ribbon, green to confirm, blue for diamonds.</summary>
public static partial class Theme
{
    public static readonly Color Ink = Color.Hex(0x5a3418);
    public static readonly Color FadedInk = Color.Hex(0x9a7650);
    public static readonly Color Good = Color.Hex(0x3d8f1c);
    public static readonly Color Bad = Color.Hex(0xd9352b);
    public static readonly Color Sky = Color.Hex(0x2678bd);

    // The bright forms read well inside a dark outline.
    public static readonly Color BrightBad = Color.Hex(0xff7a66);
    public static readonly Color Gold = Color.Hex(0xffd83d);

    /// <summary>Brown on cream, from large to small.</summary>
    public static readonly TextStyle Heading = new(44, Ink);
    public static readonly TextStyle Number = new(36, Ink);
    public static readonly TextStyle Body = new(34, Ink, Heavy: false);
    public static readonly TextStyle Small = new(28, Ink, Heavy: false);
    public static readonly TextStyle Hint = new(28, FadedInk, Heavy: false);

    /// <summary>White in a dark outline, for over the world, a picture or a bar; from large to small.</summary>
    public static readonly TextStyle Banner = new(64, Color.White, Ink);
    public static readonly TextStyle Outlined = new(38, Color.White, Ink);
    public static readonly TextStyle OutlinedSmall = new(28, Color.White, Ink);

    /// <summary>On a <see cref="Ribbon"/>.</summary>
    public static readonly TextStyle Title = new(48, Color.White, Color.Hex(0x7d1d18));

    /// <summary>A cream panel in a wooden frame. Pad it by 36 or more.</summary>
    public static readonly Skin Frame = new(Color.Hex(0xc98a4b), Color.Hex(0xa9692f), 48)
    {
        Border = Color.Hex(0x6b3d1a), BorderWidth = 5, Shadow = 16, Inset = 20,
        Inner = new(Color.Hex(0xfffaf0), Color.Hex(0xf6e3b8), 30) { Border = Color.Hex(0x85501f), BorderWidth = 3 },
    };

    /// <summary>A cream panel with a thin brown edge, for what floats over the world.</summary>
    public static readonly Skin Card = new(Color.Hex(0xfffaf0), Color.Hex(0xf6e3b8), 30) { Border = Color.Hex(0x6b3d1a), BorderWidth = 5, Shadow = 8 };

    /// <summary>A card with a point at the bottom.</summary>
    public static readonly Skin Bubble = Card with { Tail = 22 };

    /// <summary>A card with round ends: a counter, or a disc when square.</summary>
    public static readonly Skin Pill = Card with { Radius = 999 };

    /// <summary>One item inside a frame.</summary>
    public static readonly Skin Tile = new(Color.Hex(0xffffff), Color.Hex(0xfdf3dc), 22) { Border = Color.Hex(0xe2c48d), BorderWidth = 3 };

    public static readonly Skin SelectedTile = new(Color.Hex(0xfffbd9), Color.Hex(0xffe98f), 22) { Border = Color.Hex(0xf0a020), BorderWidth = 6 };
    public static readonly Skin DoneTile = new(Color.Hex(0xf1fbdc), Color.Hex(0xd3efa6), 22) { Border = Color.Hex(0x86bf45), BorderWidth = 4 };

    /// <summary>A sunken area that holds a list, or an empty slot.</summary>
    public static readonly Skin Well = new(Color.Hex(0xe9d2a2), Color.Hex(0xf1deb4), 22) { Border = Color.Hex(0xd9bb84), BorderWidth = 3 };

    /// <summary>A patch of grass for a little scene inside a frame.</summary>
    public static readonly Skin Lawn = new(Color.Hex(0xb4e268), Color.Hex(0x7dc243), 26) { Border = Color.Hex(0x5d9a2e), BorderWidth = 4 };

    public static readonly Skin Wood = new(Color.Hex(0xc98a4b), Color.Hex(0xa9692f), 26) { Border = Color.Hex(0x6b3d1a), BorderWidth = 5, Lip = 6, Shadow = 8 };
    public static readonly Skin Ribbon = Glossy(0xf2624f, 0xcf3d33, 0x7d1d18, 30);

    /// <summary>A red disc or pill that asks for attention.</summary>
    public static readonly Skin Alert = new(Color.Hex(0xf2624f), Color.Hex(0xd9352b), 999) { Border = Color.White, BorderWidth = 4, Shadow = 4 };

    /// <summary>A see-through dark plate under white text or icons.</summary>
    public static readonly Skin Shade = Skin.Flat(Color.Hex(0x2b1a0c, 0.55f), 26);

    /// <summary>Dims the whole screen.</summary>
    public static readonly Skin Backdrop = Skin.Flat(Color.Hex(0x14200a, 0.5f));

    /// <summary>All but hides the screen, as the lights go down for a film.</summary>
    public static readonly Skin Blackout = Skin.Flat(Color.Hex(0x14200a, 0.9f));

    private static Skin Glossy(uint top, uint bottom, uint border, float radius) =>
        new(Color.Hex(top), Color.Hex(bottom), radius) { Border = Color.Hex(border), BorderWidth = 4, Lip = 7, Gloss = 0.3f, Shadow = 6 };
}
