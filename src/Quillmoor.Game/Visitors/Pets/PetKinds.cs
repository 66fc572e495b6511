/*
 * Gives four pets their speeds by overriding PetEntity's members; a Pace joins the move that the
 * model plays to world units a second.
 */
namespace Quillmoor.Visitors;

public sealed class Cat : PetEntity
{
    protected override Pace Stroll => new(Moves.Walk, 4);

    protected override Pace Dash => new(Moves.Run, 15);

    protected override float HungrySpeed => 3;
}

public sealed class Dog : PetEntity
{
    protected override Pace Stroll => new(Moves.Walk, 4);

    protected override Pace Dash => new(Moves.Run, 20);

    protected override float HungrySpeed => 3;
}

public sealed class Horse : PetEntity
{
    protected override Pace Stroll => new(Moves.Walk, 7);

    protected override Pace Dash => new(Moves.Run, 30);

    protected override float HungrySpeed => 1.5f;
}

public sealed class Chick : PetEntity
{
    protected override Pace Stroll => new(Moves.Walk, 5);

    /// <summary>
    /// Hands back the walking pace, so a chick dashes with Moves.Walk at 5, and changing Stroll
    /// changes both.
    /// </summary>
    protected override Pace Dash => Stroll;

    protected override float HungrySpeed => 2;
}
