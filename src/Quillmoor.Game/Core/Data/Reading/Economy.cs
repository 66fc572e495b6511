namespace Quillmoor.Core;

/// <summary>The formulas of economy.yaml, which says what each term means.</summary>
internal sealed class Economy(DataEntry rates)
{
    /// <summary>The worth of one of the <paramref name="units"/> that a batch gains.</summary>
    public int Coins(string source, int level, int minutes, int inputCoins, int units)
    {
        var wage = rates["sources"][source]["coins"].Float * Work(minutes) * (1 + level / Rate("levels_to_double"));
        return (int)Math.Ceiling((inputCoins * Rate("markup") + wage) / units);
    }

    public int Experience(string source, int minutes, int units) =>
        AtLeastOne(rates["sources"][source]["xp"].Float * Work(minutes) / units);

    /// <summary>The same price skips a wait and buys a missing unit, so a dear good must not be cheap to skip.</summary>
    public int Diamonds(int minutes, int coins) =>
        Math.Max(AtLeastOne(Rate("skip_rate") * Work(minutes)), (int)Math.Ceiling(coins / Rate("good_coins_per_diamond")));

    public int DiamondsToBuild(double minutes) => AtLeastOne(Rate("build_skip_rate") * Work(minutes));

    public int BuildingExperience(int level) => AtLeastOne(Rate("building_xp") * level);

    public int PlantPrice(SO_ResourceData fruit, int[] cycles) => AtLeastOne(Rate("plant_price_share") * fruit.CoinsRew * cycles.Sum());

    public SO_StaticData StaticData()
    {
        var bonus = rates["bonus_item_every"];
        return new SO_StaticData
        {
            DiamCost = rates["coins_per_diamond"].Float,
            DiamCostPerMinute = rates["mastery_diamonds_per_minute"].Float,
            Bonus_Har_Freq = bonus["harvest"].Float,
            Bonus_Coll_Freq = bonus["collect"].Float,
            Bonus_Gath_Freq = bonus["gather"].Float,
            Bonus_Prod_Freq = bonus["produce"].Float,
            Bonus_Pets_Freq = bonus["pets"].Float,
        };
    }

    private double Work(double minutes) => Math.Pow(minutes, Rate("work_exponent"));

    private double Rate(string name) => rates[name].Float;

    private static int AtLeastOne(double value) => Math.Max(1, (int)Math.Round(value));
}
