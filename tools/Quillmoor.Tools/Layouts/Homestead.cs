namespace Quillmoor.Tools;

/// <summary>The farm's land, less what every farm has on it.</summary>
public static class Homestead
{
    /// <param name="more">Whatever else stands there already.</param>
    public static SitePlan Plan(params IEnumerable<Placement> more)
    {
        var data = Data_Manager.instance;
        var site = new SitePlan(data, FarmMap.IsBuildable);
        var plots = data.SouthernPlots.Concat(data.WesternPlots).Select(plot => plot.Place);
        foreach (var place in GridHelper.Landmarks.Keys.Select(GridHelper.Landmark).Concat(plots).Concat(more))
        {
            site.TryTake(place);
        }

        return site;
    }
}
