namespace Quillmoor.Shell;

/// <summary>The farm's main gesture: click one of a row of things, pick up the icon that appears, and draw it over them all.</summary>
public abstract class StrokePage(params string[] captionKeys) : TutorialInfo(captionKeys)
{
    private static readonly Vector2[] Places = [new(-250, -70), new(0, -70), new(250, -70)];
    private static readonly Vector2 ToolPlace = new(-420, 110);

    protected abstract Sprite ToolIcon { get; }

    /// <summary>Whether each stroke uses one up, which a count on the icon then shows.</summary>
    protected virtual bool SpendsStock => false;

    protected abstract Widget CreateTarget();

    protected abstract void OnStroked(Widget target);

    protected sealed override IEnumerator<Wait> Act()
    {
        List<Widget> targets = [.. Places.Select(place => Put(CreateTarget(), place))];
        yield return Wait.For(Click(targets[0]));

        Caption(1);
        var tool = Pop(Tool(ToolIcon), ToolPlace);
        var left = targets.Count;
        var stock = tool.Add(new Badge($"{left}") { Active = SpendsStock });
        yield return MoveHand(ToolPlace);
        yield return Hold(tool);
        yield return Wait.Seconds(0.3f);

        Caption(2);
        foreach (var target in targets)
        {
            yield return MoveHand(target.Position, 0.5f);
            stock.Text = $"{--left}";
            target.Bump(0.1f);
            OnStroked(target);
        }
        tool.FadeTo(0);
        yield return LetGo();
    }
}
