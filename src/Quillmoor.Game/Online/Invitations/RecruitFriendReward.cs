namespace Quillmoor.Online;

public enum RecruitRewType
{
    Diamond,
    GoldenChicken,
    GermanShepherd,
}

/// <summary>What the inviter gets for one player who entered the code.</summary>
public readonly record struct RecruitFriendReward(RecruitRewType rewType, int amount = 1)
{
    /// <summary>One for each recruit, in the order of their coming. Later recruits bring nothing.</summary>
    public static IReadOnlyList<RecruitFriendReward> Ladder { get; } =
    [
        new(RecruitRewType.Diamond, 10),
        new(RecruitRewType.Diamond, 15),
        new(RecruitRewType.GoldenChicken),
        new(RecruitRewType.Diamond, 30),
        new(RecruitRewType.GermanShepherd),
    ];

    public Sprite Picture => rewType switch
    {
        RecruitRewType.GoldenChicken => Models.Picture("Chicken.Golden"),
        RecruitRewType.GermanShepherd => Models.Picture(nameof(FreeRoamingPetType.GermanShepherd_1)),
        _ => Icons.Get(amount switch { < 15 => "diamonds-1", < 30 => "diamonds-2", _ => "diamonds-3" }),
    };
}
