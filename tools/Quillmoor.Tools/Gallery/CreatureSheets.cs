/*
 * Saves two contact sheets, one of the portraits and one that poses the animals and LUKE in each
 * of their clips, at a single fixed moment.
 */
namespace Quillmoor.Tools;

/// <summary>The portraits, and each animal and one of the people in the middle of every clip.</summary>
public sealed class CreatureSheets : IGallerySheet
{
    private const int PortraitCell = 240;
    private const int PoseCell = 160;
    /// <summary>
    /// Passed to the sprite as seconds, so the same moment is taken from a short clip and a long
    /// one.
    /// </summary>
    private const float MidClip = 0.73f;

    public string Name => "creatures";

    public void Write(string directory)
    {
        ContactSheet.Save(Path.Combine(directory, "creatures-portraits.png"), Portraits.Names.Select(name => (name, Portraits.Of(name))), PortraitCell);

        // Single throws unless exactly one family is called "animals", so renaming that family
        // stops this sheet.
        var actors = Models.Families.Single(family => family.Name == "animals").Members.Append(Models.Get("LUKE"));
        // Clips are sorted so that the poses keep their places from run to run; they are built
        // when Save lists them.
        var poses = actors.SelectMany(model => model.Clips.Order().Select(clip => Pose(model, clip)));
        ContactSheet.Save(Path.Combine(directory, "creatures-clips.png"), poses, PoseCell, Color.Hex(0x8ccb4a));
    }

    private static (string, Sprite) Pose(Model model, string clip) =>
        ($"{model.Name} {clip}", new ModelSprite(model) { Yaw = 48, Clip = clip, Seconds = MidClip, WithHidden = clip == Moves.PlayGuitar });
}
