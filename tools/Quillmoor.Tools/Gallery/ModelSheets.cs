/*
 * Draws the model families in parallel, splitting a family into numbered contact sheets with a
 * caption and a posed sprite for each model.
 */
namespace Quillmoor.Tools;

/// <summary>Each family of models as the farm camera sees it, at work and with its count of triangles.</summary>
public sealed class ModelSheets : IGallerySheet
{
    private const int PerSheet = 20;
    private const int Cell = 300;
    private const float FarmPitch = 40;

    public string Name => "models";

    public void Write(string directory) => Parallel.ForEach(Models.Families, family =>
    {
        // Pages hold up to 20 models and are numbered from 1, so a family of 45 gives files 1 to
        // 3, the last with five.
        foreach (var (index, page) in family.Members.Chunk(PerSheet).Index())
        {
            ContactSheet.Save(Path.Combine(directory, $"models-{family.Name}-{index + 1}.png"), page.Select(Picture), Cell,
                Color.Hex(0x8ccb4a));
        }
    });

    /// <summary>
    /// Models without a running clip fall back to the idle one.
    /// </summary>
    private static (string, Sprite) Picture(Model model) => ($"{model.Name} ({model.TriangleCount})", new ModelSprite(model)
    {
        Pitch = FarmPitch,
        Clip = model.Clips.Contains(Triggers.Running) ? Triggers.Running : Model.Idle,
        Seconds = 0.4f,
        WithHidden = true,
    });
}
