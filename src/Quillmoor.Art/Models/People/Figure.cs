namespace Quillmoor.Art;

/// <summary>What a person is made of before hair, hat and props.</summary>
internal sealed record Physique(Color Skin, Color Top, Color Trousers)
{
    public Color Shoes { get; init; } = Cocoa;

    /// <summary>The width of the body; 1 is slight, 1.5 burly.</summary>
    public double Girth { get; init; } = 1.1;

    /// <summary>1 is about 11 units.</summary>
    public double Stature { get; init; } = 1;

    public bool ShortSleeves { get; init; }
}

/// <summary>The rig that all people share, with the pens that dress it. Its clips are in <see cref="Gestures"/>.</summary>
internal sealed class Figure
{
    public const double HeadRadius = 2.45;

    private const double HipHeight = 2.9;
    private const double NeckHeight = 3.1;
    private const double HeadAboveNeck = 2.15;
    private const double ArmLength = 2.5;

    /// <summary>Degrees by which the face is lifted towards the camera above.</summary>
    private const double ChinUp = 12;

    public Figure(MeshBuilder m, Physique physique)
    {
        Physique = physique;
        Hips = m.Scale(physique.Stature).At(0, HipHeight, 0).Part("Hips");
        Chest = Hips.Part("Chest");
        Trunk = Chest.Smooth.Scale(physique.Girth, 1, physique.Girth * 0.82);
        Neck = Chest.At(0, NeckHeight, 0).Part("Head");
        Head = Neck.At(0, HeadAboveNeck, 0).Pitch(ChinUp).Scale(1.06, 0.97, 1).Smooth;
        Arms = [.. Chest.BothSides.Select(side => Arm(side.At(1.3 * physique.Girth, 2.55, 0).Part("Arm")))];
        Legs = [.. Hips.BothSides.Select(side => Leg(side.At(0.68 * physique.Girth, 0, 0).Part("Leg")))];

        Trunk.Lathe(physique.Trousers, (0, 0, 0), 10, (0, -0.6), (1.2, -0.45), (1.5, 0.5))
            .Lathe(physique.Top, (0, 0, 0), 10, (1.56, 0.4), (1.58, 1.3), (1.38, 2.5), (0.8, 3.1), (0, 3.2));
        Head.Near.Ball(physique.Skin, (0, 0, 0), HeadRadius, 3).Far.Ball(physique.Skin, (0, 0, 0), HeadRadius);
        Gestures.Teach(this);
    }

    public Physique Physique { get; }
    public MeshBuilder Hips { get; }

    /// <summary>The upper body, with its origin at the hips.</summary>
    public MeshBuilder Chest { get; }

    /// <summary>The chest's pen stretched to the girth, so that one cut of clothes fits all. The body's radius is about 1.55.</summary>
    public MeshBuilder Trunk { get; }

    public MeshBuilder Neck { get; }

    /// <summary>At the centre of the head.</summary>
    public MeshBuilder Head { get; }

    /// <summary>The one towards +x, then the other.</summary>
    public MeshBuilder[] Arms { get; }

    /// <inheritdoc cref="Arms"/>
    public MeshBuilder[] Legs { get; }

    /// <summary>In the fist that holds the prop.</summary>
    public MeshBuilder Hand => Arms[0].At(0.85, -ArmLength + 0.1, -0.3);

    /// <summary>The centre of the head of somebody of that stature.</summary>
    public static Vector3 HeadCentre(double stature) => new(0, (float)(stature * (HipHeight + NeckHeight + HeadAboveNeck)), 0);

    /// <summary>A pen on the skin of the head that faces outwards, some degrees round from the nose and up from the middle.</summary>
    public MeshBuilder OnHead(double round, double up) => Head.Yaw(-round).Pitch(up).At(0, 0, -HeadRadius);

    /// <summary><see cref="OnHead"/> and its mirror image.</summary>
    public IEnumerable<MeshBuilder> OnBothSides(double round, double up) =>
        Head.BothSides.Select(side => side.Yaw(-round).Pitch(up).At(0, 0, -HeadRadius));

    private MeshBuilder Arm(MeshBuilder shoulder)
    {
        var (arm, width) = (shoulder.Smooth.Roll(20), 0.3 + 0.22 * Physique.Girth);
        var cuff = Physique.ShortSleeves ? -1 : 0.5 - ArmLength;
        arm.Lathe(Physique.Top, (0, 0, 0), 7, (0, cuff), (width, cuff), (width * 1.08, -0.1), (width * 0.75, 0.3), (0, 0.5))
            .Lathe(Physique.Skin, (0, 0, 0), 6, (width * 0.75, -ArmLength), (width * 0.8, cuff))
            .Blob(Physique.Skin, (0, -ArmLength, 0), width + 0.08);
        return shoulder;
    }

    private MeshBuilder Leg(MeshBuilder hip)
    {
        hip.Smooth.Lathe(Physique.Trousers, (0, 0, 0), 7, (0.55, 0.6 - HipHeight), (0.64 * Physique.Girth, 0.1))
            .Blob(Physique.Shoes, (0, 0.45 - HipHeight, -0.3), (0.7, 0.52, 1.05));
        return hip;
    }
}
