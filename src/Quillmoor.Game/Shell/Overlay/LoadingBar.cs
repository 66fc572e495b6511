/*
 * Stacks a one-line label over a progress bar; Status and Fill read and write those two widgets
 * directly, so the bar keeps no copy of either value.
 */
namespace Quillmoor.Shell;

/// <summary>A wide bar with a line of text over it.</summary>
public sealed class LoadingBar : Column
{
    private readonly Label txtLoading;
    private readonly ProgressBar barFill;

    public LoadingBar() : base(gap: 14)
    {
        txtLoading = Add(new Label(Theme.Outlined.Sized(48)).OneLine());
        barFill = Add(new ProgressBar(Theme.GreenBar, 820, 56));
    }

    public string Status { get => txtLoading.Text; set => txtLoading.Text = value; }

    public float Fill { get => barFill.Value; set => barFill.Value = value; }
}
