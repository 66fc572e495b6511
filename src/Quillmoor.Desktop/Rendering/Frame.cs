namespace Quillmoor.Desktop;

/// <summary>All that a game shows at one moment, ready for the renderer.</summary>
internal sealed class Frame
{
    public WorldDrawList World { get; } = new();
    public UiDrawList Ui { get; } = new();
    public bool HasWorld { get; private set; }
    public int Lines { get; private set; }

    public void Gather(Runtime runtime)
    {
        runtime.MakeCurrent();
        HasWorld = Visual.DrawAll(World);
        Lines = GraphicsQuality.Lines;
        Ui.Clear();
        Canvas.DrawAll(Ui);
    }
}
