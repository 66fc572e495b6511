/*
 * Runs later tutorial lessons one after another, setting the tutorial to a lesson's first step and
 * leaving the stops up to its last step to TutorialTour.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>The lessons that later levels bring, with a stop at each talk and each pointing arrow.</summary>
public sealed class LessonsTour : IScreenTour
{
    private static readonly (TutStep First, TutStep Done)[] Lessons =
    [
        (TutStep.ToMarket, TutStep.MarketDone), (TutStep.ToDock, TutStep.DockDone), (TutStep.TicketTalk, TutStep.TicketsDone),
        (TutStep.LandTalk, TutStep.LandDone), (TutStep.ToMine, TutStep.MineDone), (TutStep.ToFishingSpot, TutStep.FishingDone),
        (TutStep.ToLobsterSpot, TutStep.AllDone),
    ];

    public TestGame Start(TestSetup setup) => TestGame.AtLevel(16, setup: setup);

    /// <summary>
    /// SelectMany is lazy, so a lesson's state is set only once the stops of the lesson before it
    /// have been used up.
    /// </summary>
    public IEnumerable<string> Walk(TestGame game) => Lessons.SelectMany(lesson =>
    {
        game.Scene.tutorial.CheckTutorialState((int)lesson.First);
        return TutorialTour.StopsBefore(lesson.Done, game);
    });
}
