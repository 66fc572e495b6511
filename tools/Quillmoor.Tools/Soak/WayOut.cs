namespace Quillmoor.Tools;

/// <summary>Closes what is open and waits out what is running, as a player would who wants the farm back.</summary>
public sealed class WayOut(TestGame game, RandomHand hand)
{
    private const int MostMoves = 200;

    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.4f, 0.62f), new(0.62f, 0.4f)];

    /// <summary>Nothing stands between the pointer and the farm.</summary>
    public static bool IsAtRest(TestGame game) => Hindrance(game.Use()) == null;

    private static Widget? OpenStripsButton => UI_Manager.Existing is { panelSocial.Active: true } screens ? screens.socialButton : null;

    /// <summary>What still keeps the pointer from the farm when all has been tried, if anything.</summary>
    public string? Obstacle()
    {
        game.Use().Release();
        for (var moves = 0; moves < MostMoves; moves++)
        {
            if (Hindrance(game) == null && (hand.IsInTutorial || !game.View.cameraLocked))
            {
                return StuckElement();
            }
            if (game.Runtime.QuitRequested)
            {
                game.Relaunch();
            }
            // Closing comes first; what has no close button needs one of its others. The friends' strip has none of its own, and
            // each of its others sets off on a journey: the button that opened it closes it.
            hand.Tap(hand.AimAtWidget(widget => widget is CloseButton) ?? hand.AimAtWidget(widget => widget == OpenStripsButton)
                ?? hand.AimAtWidget(RandomHand.IsOpenPanel) ?? Display.Size * new Vector2(0.7f, 0.25f));
            if (moves % 4 == 3 && (hand.IsInTutorial || MainSceneLogic.instance is { cameraLocked: true }))
            {
                hand.FollowGuide();
            }
            game.Play(0.5f, frameSeconds: 0.1f);
        }
        return Hindrance(game) ?? $"the camera is locked at {game.Scene.tutorial.Step}";
    }

    /// <summary>With every panel closed and no button down, an element that is still pressed or lifted would never answer a tap again.</summary>
    private string? StuckElement()
    {
        game.Screens.Hide();
        game.Play(0.3f, frameSeconds: 0.1f);
        return game.Grid.Elements.FirstOrDefault(element => element.MyState
            is GridElementLogic.State.FirstDrag or GridElementLogic.State.RegularDrag or GridElementLogic.State.FillingArrow)
            is { } stuck && Hindrance(game) == null ? $"a {stuck.GetType().Name} stays in {stuck.MyState}" : null;
    }

    private static string? Hindrance(TestGame game)
    {
        if (UI_Manager.Existing is not { } screens || Camera.Main is not { } camera || MainSceneLogic.instance is { IsDeployed: false })
        {
            return $"no farm is deployed in {game.Runtime.Scenes.Active.Name}";
        }
        if (!GameControl.control.AllowInput || !screens.MyGraphicRaycaster.Enabled || !camera.Raycaster.Enabled)
        {
            return "input is switched off";
        }
        return Probes.Select(share => HitTest.Topmost(share * Display.Size)).OfType<Widget>()
            .FirstOrDefault(widget => !widget.IsInside(screens.WorldLayer)) is { } cover ? $"{cover} covers the farm" : null;
    }
}
