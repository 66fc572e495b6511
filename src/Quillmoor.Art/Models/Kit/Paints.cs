/*
 * Holds the palette that the models draw from. A global static using brings the names into scope,
 * so models write Straw or Iron without a prefix. Changing a value recolours every piece that uses
 * it, and also the tones derived from it with Shade and Lerp. No field is built from another, so
 * their order carries no meaning.
 */
namespace Quillmoor.Art;

/// <summary>The colours that the models share.</summary>
internal static class Paints
{
    public static readonly Color Lawn = Color.Hex(0x9fd552);
    public static readonly Color Lime = Color.Hex(0x8fd142);
    public static readonly Color Green = Color.Hex(0x58ad3a);
    /// <summary>
    /// Used for stems and for the soil of a planter, as well as foliage.
    /// </summary>
    public static readonly Color Moss = Color.Hex(0x3d8c34);
    public static readonly Color Pine = Color.Hex(0x237a4a);
    public static readonly Color Mint = Color.Hex(0x9fe3c4);
    public static readonly Color Teal = Color.Hex(0x2aa79b);

    public static readonly Color Soil = Color.Hex(0x744626);
    public static readonly Color Mud = Color.Hex(0x93623c);
    public static readonly Color Sand = Color.Hex(0xe3bf82);
    /// <summary>
    /// Bales, sack fillings, the barn's hay and the silo's badge share this, so they change
    /// together.
    /// </summary>
    public static readonly Color Straw = Color.Hex(0xf3c548);
    public static readonly Color Burlap = Color.Hex(0xe2c591);
    public static readonly Color Crust = Color.Hex(0xdd9440);

    public static readonly Color PaleWood = Color.Hex(0xdca868);
    public static readonly Color Wood = Color.Hex(0xb57a45);
    public static readonly Color DarkWood = Color.Hex(0x80502c);
    public static readonly Color OldWood = Color.Hex(0x968068);
    public static readonly Color Cocoa = Color.Hex(0x5a3418);
    /// <summary>
    /// Painted on flat panels to make an opening look deep, as in the barn's doorway and the
    /// hearth.
    /// </summary>
    public static readonly Color Gloom = Color.Hex(0x35241d);

    public static readonly Color White = Color.Hex(0xfffdf6);
    public static readonly Color Cream = Color.Hex(0xffefc8);
    public static readonly Color Stone = Color.Hex(0xc4bcb0);
    /// <summary>
    /// Dry stone walls blend from Stone up to 0.7 of the way to this, so either one shifts their
    /// range.
    /// </summary>
    public static readonly Color Granite = Color.Hex(0x9598a0);
    public static readonly Color Steel = Color.Hex(0xcbd6de);
    public static readonly Color Slate = Color.Hex(0x64789a);
    public static readonly Color Iron = Color.Hex(0x484c58);
    public static readonly Color Copper = Color.Hex(0xe0864a);
    public static readonly Color Gold = Color.Hex(0xffc72e);

    public static readonly Color Red = Color.Hex(0xe8392f);
    public static readonly Color BarnRed = Color.Hex(0xcf3d33);
    public static readonly Color RoofRed = Color.Hex(0xe05a32);
    public static readonly Color Brick = Color.Hex(0xc9694a);
    public static readonly Color Orange = Color.Hex(0xf98e1f);
    public static readonly Color Yellow = Color.Hex(0xffdd4a);
    public static readonly Color Pink = Color.Hex(0xff8fb5);
    public static readonly Color Blush = Color.Hex(0xffd3de);
    public static readonly Color Berry = Color.Hex(0xcf2458);
    public static readonly Color Lilac = Color.Hex(0xc7a5ee);
    public static readonly Color Purple = Color.Hex(0x8651c4);
    public static readonly Color Navy = Color.Hex(0x2f55a0);
    public static readonly Color Blue = Color.Hex(0x3b8fd0);
    public static readonly Color Aqua = Color.Hex(0x45b8ec);
    /// <summary>
    /// Windows use this as the tip colour over Aqua panes, so the two need to go together.
    /// </summary>
    public static readonly Color Glass = Color.Hex(0xbdeaff);
}
