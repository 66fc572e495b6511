namespace Quillmoor.Core;

/// <summary>A kind of farm animal or pet.</summary>
public enum GridEntity
{
    None = 0,

    Chicken = 100,
    Cow = 101,
    Pig = 102,
    Sheep = 103,
    Goat = 104,

    Dog = 200,
    Cat = 201,
    BayHorse = 202,
    Chick = 203,
}
