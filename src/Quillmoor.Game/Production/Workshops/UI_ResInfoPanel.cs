namespace Quillmoor.Production;

/// <summary>
/// A recipe's card: its inputs against what the player has, its time and its stock. A locked recipe tells only its level.
/// </summary>
public sealed class UI_ResInfoPanel : Tooltip
{
    public UI_ResInfoPanel(SO_ResourceData recipe, bool isUsable) => Add<Widget>(!isUsable
        ? new Label(Theme.Number, LanguageManager.Text("gridEle_UnlockLevel", recipe.UnlockLevel)).OneLine()
        : new Column(gap: 6)
        {
            Label.Translated(Theme.Number, recipe.Name).OneLine(),
            new Row(gap: 20) { recipe.ProdReq.Select(input => new UI_ResReqItem(input)) },
            new Row(gap: 28)
            {
                new Amount(Icons.Get("clock"), style: Theme.Small).Set(time => time.Label.Text = TimeOf(recipe)),
                new Amount(Icons.Get("barn"), InventoryManager.Instance.Get(recipe.Resource_Def).Balance, Theme.Small),
            },
        });

    /// <summary>Compact, as the count-down of what is being made beside it: one way of writing a time in each language.</summary>
    private static string TimeOf(SO_ResourceData recipe) =>
        HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.MINUTES, recipe.TimeToProduce, compact: true).TrimEnd();

    private sealed class UI_ResReqItem : Column
    {
        public UI_ResReqItem(StrProductionRequirements input) : base(gap: 0)
        {
            var held = InventoryManager.Instance.Get(input.ProdReqData.Resource_Def).Balance;
            Add(new Picture(input.ProdReqData.sprActive, 76));
            Add(new Label(Theme.Number.Sized(32).Colored(held < input.Amount ? Theme.Bad : Theme.Ink), $"{LanguageManager.Grouped(held)}/{LanguageManager.Grouped(input.Amount)}").OneLine());
        }
    }
}
