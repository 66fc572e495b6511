namespace Quillmoor.Visitors;

/// <param name="Opener">Whose portrait opens it.</param>
/// <param name="Number">Its place in the story table.</param>
public sealed record StoryScene(int Level, Visitor Opener, int Number);

/// <summary>The levels at which somebody new comes to the gate.</summary>
public static class StoryScenes
{
    public static IReadOnlyList<StoryScene> All { get; } =
    [
        new(3, Visitor.SARAH, 6),
        new(5, Visitor.LEO, 7),
        new(6, Visitor.LUKE, 8),
        new(8, Visitor.AUDREY, 9),
        new(9, Visitor.OSCAR, 10),
        new(11, Visitor.PETER, 11),
        new(12, Visitor.GRANDMA, 12),
        new(13, Visitor.AMBER, 13),
        new(14, Visitor.HENRY, 14),
        new(15, Visitor.ELVIRA_LOWE, 15),
        new(16, Visitor.ANNE, 16),
        new(18, Visitor.SEBASTIAN, 17),
        new(19, Visitor.SIBILA, 18),
        new(21, Visitor.VINCENT, 0),
    ];

    public static StoryScene? At(int level) => All.FirstOrDefault(scene => scene.Level == level);
}
