namespace Corvane.LiveOps.Views.Competition;

/// <summary>The rows of a ranking, each sliding to its place. The player's own passes over the others.</summary>
public sealed class RankingList() : ScrollView(Axes.Y, new Widget())
{
    private const float RowPitch = HarvestRankingRowViewController.RowHeight + 8;
    private const float SortSpeed = 5;

    private readonly Dictionary<string, HarvestRankingRowViewController> _rowsIndexed = [];

    // A row's data changes under it when the ranking is refreshed; it moves only once it has been drawn again.
    private readonly Dictionary<HarvestRankingRowViewController, float> targets = [];

    public void UpdateRankingViews(IEnumerable<PlayerRanking> ranking, SO_ResourceData good)
    {
        foreach (var data in ranking)
        {
            float target = -RowPitch * (data.Position - 1);
            if (!_rowsIndexed.TryGetValue(data.PlayerId, out var row))
            {
                row = _rowsIndexed[data.PlayerId] = Add(new HarvestRankingRowViewController().At(Anchors.Top, 0, target - RowPitch));
            }
            row.SetData(data, good);
            targets[row] = target;
        }
        _rowsIndexed.Values.FirstOrDefault(row => row.IsCurrentUser)?.BringToFront();
        Body.Height = RowPitch * _rowsIndexed.Count;
    }

    protected override void OnUpdate()
    {
        foreach (var (row, target) in targets)
        {
            row.Position = new Vector2(0, float.Lerp(row.Position.Y, target, MathF.Min(1, Time.Delta * SortSpeed)));
        }
    }
}
