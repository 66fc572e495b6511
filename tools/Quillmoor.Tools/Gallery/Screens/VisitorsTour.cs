/*
 * Shows the people who come to the farm: customers with orders, givers of missions and a story
 * scene. The three parts are lazy and share one game, so they run strictly in this order, and
 * visitors made in one part may still be there in the next.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class VisitorsTour : IScreenTour
{
    public IEnumerable<string> Walk(TestGame game) => Customers(game).Concat(Missions(game)).Concat(Story(game));

    private static IEnumerable<string> Customers(TestGame game)
    {
        // The two differ on purpose: the first talks before she states her order, so "small-talk"
        // comes before "order", while the second goes straight to an order that falls short. They
        // need different slots to stand side by side.
        var grandma = game.Customer(Visitor.GRANDMA, Resource.Bread, amount: 2, talks: true);
        var amber = game.Customer(Visitor.AMBER, Resource.Cookie, amount: 5, slot: 1);
        game.LookAt(WayPoints.Customers);
        yield return "customers";
        game.TalkTo(grandma);
        yield return "small-talk";
        game.Tap("NPCVisitors_Next");
        yield return "order";
        game.Tap("NPCVisitors_Yes");
        game.Play(0.7f);
        yield return "thanks-and-pay";
        game.TalkTo(amber);
        yield return "order-short";
        game.Tap("NPCVisitors_No");
        game.Play(0.6f);
        yield return "farewells";
    }

    private static IEnumerable<string> Missions(TestGame game)
    {
        game.TalkTo(game.Giver(VisitorMission.LUKE_BUFF_AllAnimals));
        yield return "gift";
        game.Tap("Mission_Generic_Decline");
        var peter = game.Giver(VisitorMission.PETER_TAKEOVER_FeedMill);
        game.TalkTo(peter);
        yield return "favour";
        game.Tap("Mission_Generic_Accept");
        game.Play(6);
        game.LookAt(peter.Node.Position);
        yield return "at-work";
        game.TalkTo(peter);
        yield return "mission";
        game.Tap("Close");

        // The cast gives access to the callback and to IsPlaying. Calling the callback accepts the
        // mission without going through the dialogue, and slot 1 keeps him apart from the giver in
        // the default slot.
        var luke = (NPC_LUKE)game.Giver(VisitorMission.LUKE_BUFF_Chicken, slot: 1);
        luke.BtnYesCallback();
        game.PlayUntil(() => luke.IsPlaying);
        game.LookAt(luke.Node.Position);
        yield return "concert";
    }

    private static IEnumerable<string> Story(TestGame game)
    {
        var (box, scene) = (game.Screens.dialogueManager, StoryScenes.All[^1]);
        NPC_Unlocker.instance.NPCStoryAppear(scene.Opener, scene.Number);
        // Waiting for the box first makes sure that typingText is then read from an open dialogue.
        // The text has to be complete before a stop, and the tap after it moves the scene on, so
        // the scene must last for three stops.
        game.PlayUntil(() => box.Active);
        foreach (var stop in (string[])["story", "story-reply", "story-silence"])
        {
            game.PlayUntil(() => !box.typingText);
            yield return stop;
            game.Tap(box);
        }
    }
}
