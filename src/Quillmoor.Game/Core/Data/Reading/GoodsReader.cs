/*
 * Files every row first and prices a good only when it is asked for, so a good may be listed
 * before its inputs. The constructor hands each section to Note, which stores one Line for each
 * good. The lookups then go through Priced, which calls Read once and keeps the record, so callers
 * share one instance. Read calls Named for each input, and pricing thus works its way down a
 * recipe to goods without inputs.
 */
namespace Quillmoor.Core;

/// <summary>Reads goods.yaml, pricing each good after its inputs.</summary>
internal sealed class GoodsReader
{
    /// <summary>
    /// A crop takes one of itself as seed, so 2 leave a gain of 1, the same as the unit count used
    /// for pricing when a row has no "makes".
    /// </summary>
    private const int CropsPerSeed = 2;

    private readonly Economy economy;
    /// <summary>
    /// Keeps the order in which Note adds goods, which is also the order of the arrays that Where
    /// returns.
    /// </summary>
    private readonly OrderedDictionary<Resource, Line> lines = [];
    private readonly Dictionary<Resource, SO_ResourceData> priced = [];
    /// <summary>
    /// Goods whose reading has begun. One that is in here but not yet in priced is still being
    /// read.
    /// </summary>
    private readonly HashSet<Resource> started = [];

    public GoodsReader(DataEntry file, Economy economy)
    {
        this.economy = economy;
        Note(file["crops"], ResCategory.RawMaterials, GridElement.HarvestGround);
        Note(file["fruit"], ResCategory.RawMaterials);
        Note(file["animals"], ResCategory.RegularResources);
        foreach (var building in file["recipes"].Rows)
        {
            var kind = building.Name.As<GridElement>();
            // The section is given because Note would otherwise use the key of the table, which
            // here is a single building. In and Economy see one section for all recipes.
            Note(building, kind == GridElement.FeedMill ? ResCategory.FeedResources : ResCategory.RegularResources, kind, "recipes");
        }
        Note(file["ores"], ResCategory.RegularResources, GridElement.Mine);
        Note(file["tools"], ResCategory.Supplies_Clearing);
        Note(file["building_supplies"], ResCategory.Supplies_Upgrade);
        Note(file["land_supplies"], ResCategory.Supplies_Expansion);
        Note(file["tickets"], ResCategory.Ticket);
        Note(file["mission_goods"], ResCategory.Mission);
    }

    /// <summary>Ships draw their prize from this list, so the tickets that they pay are in it too.</summary>
    public SO_ResourceData[] Regular =>
        Where(line => line.Section is not ("animals" or "tickets" or "mission_goods") || line.Row.Flag("shipped"));

    public SO_ResourceData[] In(string section) => Where(line => line.Section == section);

    public SO_ResourceData[] From(GridElement source) => Where(line => line.Source == source);

    /// <summary>The one good of a pen, spot or plant.</summary>
    public SO_ResourceData OnlyGoodOf(DataEntry element) =>
        From(element.Name.As<GridElement>()) is [var good] ? good : throw element.Fault("must give exactly one good in goods.yaml");

    public SO_ResourceData Named(DataEntry name) =>
        lines.TryGetValue(name.As<Resource>(), out var line) ? Priced(line) : throw name.Fault($"{name.Text} is not in goods.yaml");

    private SO_ResourceData[] Where(Func<Line, bool> test) => [.. lines.Values.Where(test).Select(Priced)];

    /// <summary>
    /// A row's own "from" wins over the source given here. All sections share one dictionary, so a
    /// good listed in two of them is a fault too.
    /// </summary>
    private void Note(DataEntry table, ResCategory category, GridElement source = GridElement.None, string? section = null)
    {
        foreach (var row in table.Rows)
        {
            var line =
                new Line(row.Name.As<Resource>(), row, section ?? table.Key, category, row.Find("from")?.As<GridElement>() ?? source);
            if (!lines.TryAdd(line.Good, line))
            {
                throw row.Fault("is listed twice");
            }
        }
    }

    private SO_ResourceData Priced(Line line)
    {
        if (!priced.TryGetValue(line.Good, out var good))
        {
            // The record is stored only after Read returns. If A needs B and B needs A, reading A
            // asks for B, which asks for A again; A is already in started, so this throws instead
            // of recursing without end.
            priced[line.Good] = good = started.Add(line.Good) ? Read(line) : throw line.Row.Fault("is needed to make itself");
        }
        return good;
    }

    private SO_ResourceData Read(Line line)
    {
        var row = line.Row;
        var isCrop = line.Source == GridElement.HarvestGround;
        var (level, minutes, units) = (row["level"].Int, row.Find("minutes")?.Int ?? 0, row.Find("makes")?.Int ?? 1);
        StrProductionRequirements[] inputs =
            [.. row.Find("needs")?.Rows.Select(need => new StrProductionRequirements(Named(need.Name), need.Int)) ?? []];
        // Two units worth 10 and one worth 5 make 25. Economy uses the sum only when the row sets
        // no "coins"; a mission good is worth 0 in either case.
        var inputCoins = inputs.Sum(input => input.ProdReqData.CoinsRew * input.Amount);
        var coins = line.Category == ResCategory.Mission
            ? 0
            : row.Find("coins")?.Int ?? economy.Coins(line.Section, level, minutes, inputCoins, units);
        var good = new SO_ResourceData
        {
            Resource_Def = line.Good,
            ResCat = line.Category,
            Source = line.Source,
            Description = line.Source == GridElement.None ? row["about"].Text : $"from_{line.Source}",
            UnlockLevel = level,
            TimeToProduce = minutes,
            AmountProduced = isCrop ? CropsPerSeed : units,
            ExpRew = row.Find("xp")?.Int ?? (minutes > 0 ? economy.Experience(line.Section, minutes, units) : 0),
            CoinsRew = coins,
            Cost_InstantProd = row.Find("diamonds")?.Int ?? economy.Diamonds(minutes, coins),
        };
        // A crop's seed is the crop itself, so this can be set only once the record exists. Code
        // that follows ProdReq from good to good must stop at a crop, or it will never end.
        good.ProdReq = isCrop ? [new(good, 1)] : inputs;
        return good;
    }

    private sealed record Line(Resource Good, DataEntry Row, string Section, ResCategory Category, GridElement Source);
}
