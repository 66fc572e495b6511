namespace Quillmoor.Core;

/// <summary>An amount of one good that something takes.</summary>
public readonly record struct StrProductionRequirements(SO_ResourceData ProdReqData, int Amount);

/// <summary>A good.</summary>
public sealed class SO_ResourceData
{
    public required Resource Resource_Def { get; init; }
    public required ResCategory ResCat { get; init; }

    /// <summary>Where it is grown or made; <see cref="GridElement.None"/> for what is only found or given.</summary>
    public required GridElement Source { get; init; }

    /// <summary>A text key.</summary>
    public required string Description { get; init; }

    public required int UnlockLevel { get; init; }

    /// <summary>Minutes.</summary>
    public required long TimeToProduce { get; init; }

    public required int AmountProduced { get; init; }
    public required int ExpRew { get; init; }

    /// <summary>The worth of one unit, from which orders and the market work out their prices.</summary>
    public required int CoinsRew { get; init; }

    /// <summary>Diamonds for one missing unit, or to skip the whole wait.</summary>
    public required int Cost_InstantProd { get; init; }

    /// <summary>A recipe's inputs, a crop's seed or an animal's feed.</summary>
    public StrProductionRequirements[] ProdReq { get; internal set; } = [];

    /// <summary>How many units the record stands for when it is handed over as a gift.</summary>
    public int Amount { get; set; } = 1;

    /// <summary>The text key of the name.</summary>
    public string Name => $"good_{Resource_Def}";

    public Sprite sprActive => Icons.Get(Resource_Def.ToString());
    public Sprite sprInactivate => GreySprite.Of(sprActive);

    /// <summary>A copy for a screen to alter.</summary>
    public SO_ResourceData Clone() => (SO_ResourceData)MemberwiseClone();
}
