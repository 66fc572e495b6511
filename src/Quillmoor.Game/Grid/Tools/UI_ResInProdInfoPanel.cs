namespace Quillmoor.Grid;

/// <summary>Tells what a good is, where it comes from and how long it takes to make.</summary>
public sealed class UI_ResInProdInfoPanel : Tooltip
{
    private readonly Label strTittle = new(Theme.Number);
    private readonly Label strDescription = new(Theme.Small);
    private readonly Amount strTime = new(Icons.Get("clock"), style: Theme.Small);

    public UI_ResInProdInfoPanel(SO_ResourceData? good = null)
    {
        Add(new Column(gap: 4) { strTittle, strDescription, strTime }.AtMostWide(440));
        if (good != null)
        {
            SetInfo(good);
        }
    }

    public void SetInfo(SO_ResourceData good)
    {
        (strTittle.Key, strDescription.Key, strTime.Active) = (good.Name, good.Description, good.TimeToProduce > 0);
        // Compact, as the count-down of what grows or is being made: one way of writing a time in each language.
        strTime.Label.Text = HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.MINUTES, good.TimeToProduce, compact: true)
            .TrimEnd();
    }
}
