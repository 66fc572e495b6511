/*
 * Builds the wheel's building and the star above it, and sends a tap to the spin window or to a
 * message naming the unlock level. CheckToEnableIcon copies the answer of WheelRules into the
 * star's active state, which OnUpdate reads to decide whether to move it. Nothing here polls the
 * rules, so the star changes only when ShowsFreeSpin is set.
 */
namespace Quillmoor.Rewards;

/// <summary>The wheel that stands by the road, with a star over it while a free spin waits. A tap on the star is a tap on the wheel.</summary>
public sealed class WheelOfFortuneObject : Component
{
    private const float IconSide = 14;
    private const float Bob = 1.2f;

    /// <summary>Of the star's side: its round face, without the transparent corners.</summary>
    private const float TappedShare = 0.8f;

    private Node iconFreeSpin = null!;

    public Attraction Building { get; private set; } = null!;

    public bool ShowsFreeSpin
    {
        get => iconFreeSpin.ActiveSelf;
        // On another player's farm true is stored as false, so the getter then reports no star
        // either.
        set => iconFreeSpin.SetActive(value && !GameControl.control.IsVisitor);
    }

    private static int UnlockLevel => GameControl.control.wheelOfFortuneLevel;

    public void CheckToEnableIcon() => ShowsFreeSpin = WheelRules.IsFreeSpinDue;

    protected override void OnCreated()
    {
        Building = Attraction.Create("Wheel", Node, Open);
        iconFreeSpin = new Node("Free spin", Building.Node, active: false) { Layer = Layers.Interactables };
        iconFreeSpin.Add(new Billboard { Sprite = BubbleSprite.Of(Icons.Get("star")), Size = IconSide });
        iconFreeSpin.Add(new BoxCollider { Size = new Vector3(IconSide * TappedShare) });
    }

    protected override void OnEnabled() => GameControl.OnLevelUp += TrackUnlock;

    /// <summary>
    /// TrackUnlock is static, so a handler left behind would run twice per level-up after the next
    /// enabling.
    /// </summary>
    protected override void OnDisabled() => GameControl.OnLevelUp -= TrackUnlock;

    protected override void OnUpdate()
    {
        if (ShowsFreeSpin)
        {
            // The offset swings between 7 and 9.4 above the building's top: half the star's side,
            // plus 0 to 2.4.
            iconFreeSpin.Position = Building.Top + new Vector3(0, IconSide / 2 + Bob * (1 + MathF.Sin((float)Time.Elapsed * 3)), 0);
        }
    }

    private static void TrackUnlock()
    {
        // Without a main scene the left side is null, which equals no level, so nothing is
        // tracked.
        if (MainSceneLogic.instance?.AnnouncedLevel == UnlockLevel)
        {
            AnalyticsService.TrackEvent(new EV_UnlockZone(ZoneId.WHEEL));
        }
    }

    private void Open()
    {
        if (WheelRules.IsUnlocked)
        {
            UI_Manager.instance.bonusSpin.Initialize();
        }
        else
        {
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("wheelFortune_unlocks", UnlockLevel), Node.Position);
        }
    }
}
