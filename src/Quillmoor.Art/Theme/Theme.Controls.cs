namespace Quillmoor.Art;

// Properties over a nested holder, because the order of static fields across partial files is not defined.
public static partial class Theme
{
    public static ButtonStyle Confirm => Controls.Confirm;

    /// <summary>Spends diamonds.</summary>
    public static ButtonStyle Diamond => Controls.Diamond;

    /// <summary>Declines, removes or closes.</summary>
    public static ButtonStyle Cancel => Controls.Cancel;

    /// <summary>Amber: the head-up buttons, tabs, and choices that are neither yes nor no.</summary>
    public static ButtonStyle Neutral => Controls.Neutral;

    /// <summary>Plays a video.</summary>
    public static ButtonStyle Video => Controls.Video;

    /// <summary>Cream with brown text: a tab or an option that is not the chosen one.</summary>
    public static ButtonStyle Quiet => Controls.Quiet;

    /// <summary>No face: a picture, a tile or a link that can be clicked.</summary>
    public static ButtonStyle Bare => Controls.Bare;

    public static BarStyle GreenBar => Controls.GreenBar;
    public static BarStyle BlueBar => Controls.BlueBar;
    public static BarStyle GoldBar => Controls.GoldBar;
    public static BarStyle RedBar => Controls.RedBar;
    public static InputStyle Input => Controls.Input;

    extension(ButtonStyle style)
    {
        /// <summary>For a button inside a tile or a row of a list.</summary>
        public ButtonStyle Compact => style with { Text = style.Text.Sized(30), MinSize = new Vector2(120, 68), Padding = new Insets(18, 4, 18, 10) };

        /// <summary>A disc when square.</summary>
        public ButtonStyle Round => style with { Face = style.Face is { } face ? face with { Radius = 999, Gloss = 0 } : null, DisabledFace = null };
    }

    private static class Controls
    {
        public static readonly ButtonStyle Confirm = Coloured(0x93dc4a, 0x52a926, 0x2c6414);
        public static readonly ButtonStyle Diamond = Coloured(0x62c8fa, 0x2b8fdc, 0x17508a);
        public static readonly ButtonStyle Cancel = Coloured(0xf2624f, 0xcf3d33, 0x7d1d18);
        public static readonly ButtonStyle Neutral = Coloured(0xffd558, 0xf5a320, 0x7d4a12);
        public static readonly ButtonStyle Video = Coloured(0xc48cf5, 0x9250d6, 0x522585);
        public static readonly ButtonStyle Quiet = Coloured(0xfffaf0, 0xf1dcae, 0x9a6a38) with { Text = Number, DisabledOutline = null };
        public static readonly ButtonStyle Bare = new(null, Body, default, default);
        public static readonly BarStyle GreenBar = Bar(0x9be052, 0x52a926);
        public static readonly BarStyle BlueBar = Bar(0x6fcdfb, 0x2b8fdc);
        public static readonly BarStyle GoldBar = Bar(0xffdc62, 0xf5a320);
        public static readonly BarStyle RedBar = Bar(0xf77a62, 0xcf3d33);
        public static readonly InputStyle Input = new(Tile, Tile with { Border = Color.Hex(0xf0a020), BorderWidth = 5 }, Number, Hint.Sized(32));

        private static ButtonStyle Coloured(uint top, uint bottom, uint dark) => new(
            Glossy(top, bottom, dark, 28), new TextStyle(40, Color.White, Color.Hex(dark)), new Vector2(200, 92), new Insets(32, 6, 32, 14),
            Glossy(0xd4d4d4, 0xa3a3a3, 0x626262, 28), Color.Hex(0x626262));

        private static BarStyle Bar(uint top, uint bottom) => new(
            new Skin(Color.Hex(0xe6cf9f), Color.Hex(0xfff4d9), 999) { Border = Color.Hex(0x6b3d1a), BorderWidth = 4 },
            new Skin(Color.Hex(top), Color.Hex(bottom), 999) { Gloss = 0.4f },
            Pill with { BorderWidth = 4, Lip = 5, Shadow = 4 });
    }
}
