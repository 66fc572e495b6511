/*
 * Follows a game from the consent question over the title to the clouds above the farm, waiting on
 * conditions rather than fixed times where something must first appear.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class TitleTour : IScreenTour
{
    public TestGame Start(TestSetup setup) => new(setup);

    public IEnumerable<string> Walk(TestGame game)
    {
        game.PlayUntil(() => game.Shows("consent_Title"));
        yield return "consent";
        game.Tap("consent_Refuse");
        yield return "title";
        game.Tap("preLoad_Play");
        yield return "loading";
        game.PlayUntil(() => MainSceneLogic.instance is { IsPlaced: true });
        game.Play(0.6f);
        yield return "clouds";
    }
}
