/*
 * Lays a four by four grid of cloud pictures over a haze and drives them all by one share, from 0
 * for closed to 1 for parted. Cover sets share 0 and shows the widget; Part tweens the share and
 * hides the widget at the end.
 */
namespace Quillmoor.Shell;

/// <summary>A bank of clouds over the whole screen, which parts to both sides.</summary>
public sealed class CloudCover : Widget
{
    private const float PartingSeconds = 2;
    private const int Columns = 4;
    private const int Rows = 4;

    private readonly Panel haze = new Panel(Skies.Haze).Covering();
    private readonly List<Picture> clouds = [];

    public CloudCover()
    {
        this.Covering().Hidden().Add(haze);
        WorldCover.Add(haze);
        for (int i = 0; i < Columns * Rows; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Odd rows shift right by 0.4 of a column: column 0 anchors at about -0.07 in row 0
            // and 0.07 in row 1.
            var anchor = new Vector2((column + row % 2 * 0.4f - 0.2f) / (Columns - 1), 0.92f - row / (Rows - 1f) * 0.92f);
            clouds.Add(Add(new Picture(Skies.Cloud(i)).Sized(900, 560).Over(anchor, 0, i * 37 % 5 * 22)));
        }
    }

    public void Cover()
    {
        Open(0);
        Active = true;
    }

    public IEnumerator<Wait> Part(float seconds = PartingSeconds)
    {
        yield return Wait.Tween(seconds, Open);
        Active = false;
    }

    private void Open(float share)
    {
        // The factor 2.5 ends the fade at a share of 0.4, while the clouds are still moving.
        haze.Alpha = 1 - Ease.InOut(MathF.Min(1, share * 2.5f));
        foreach (var (i, cloud) in clouds.Index())
        {
            float side = cloud.Anchor.X < 0.5f ? -1 : 1;
            cloud.Position = cloud.Position with { X = side * Ease.InOut(share) * Display.Width * (0.75f + i % 3 * 0.12f) };
            cloud.Scale = new Vector2(1 + share * 0.3f);
        }
    }
}
