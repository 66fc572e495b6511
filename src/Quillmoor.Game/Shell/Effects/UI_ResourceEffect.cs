namespace Quillmoor.Shell;

/// <summary>
/// Shows earning and spending. The player's data has changed already: a reward flies to its counter, and only its arrival changes
/// what the counter shows.
/// </summary>
public sealed partial class UI_ResourceEffect : Widget
{
    private const float FlightSeconds = 1.5f;
    private const float ExperienceFlightSeconds = 2;
    private const float ExperienceDelay = 0.25f;
    private const float BonusSlowdown = 1.25f;
    private const float BonusSwell = 0.6f;
    private const float StarSpringSeconds = 0.06f;
    private const float GatherBatchSeconds = 1;

    /// <summary>Until this share of its flight an icon is still about the place it hopped to, where it is read.</summary>
    private const float SettledShare = 0.5f;

    /// <summary>Shares of a flight between which the amount beside the icon fades, so that it is gone before it lies over the counter.</summary>
    private const float WordsFadeFrom = 0.6f;
    private const float WordsGoneAt = 0.8f;
    private const int HopRows = 6;
    private const int HopColumns = 4;

    private const float HopAside = 70;

    private readonly UI_Manager screens;
    private readonly StorageReadOut uiStorage;
    private readonly Dictionary<Resource, int> _pendingGatheredInvokes = [];

    /// <summary>The icons that are hopping out, or still resting where they hopped to, and those places.</summary>
    private readonly List<(FlyingIcon Icon, Vector2 Start, Vector2 Place)> settling = [];
    private TimedTask? StarCoro;

    /// <summary>How much of its words each icon in flight shows by the share of its flight, before what it passes is counted.</summary>
    private readonly Dictionary<FlyingIcon, float> wordsOnTime = [];

    public UI_ResourceEffect(UI_Manager screens)
    {
        this.screens = screens;
        this.Covering();
        // In line with the counters, so that it never lies over one of them, and under the dialogs, so that it covers no title.
        uiStorage = screens.mainCurrenciesGo.Add(new StorageReadOut());
        uiStorage.SiblingIndex = 0;
    }

    /// <summary>Goods that have arrived, summed for each good over a second.</summary>
    public event Action<StrINVRes>? OnResourceGather;

    /// <summary>Without one, savings fly to the diamond counter.</summary>
    public Widget? destPiggyBank { get; set; }

    private static Vector2 destOrnaments => new(100, 100);

    /// <param name="posStart">A screen point.</param>
    public void AddResourceEffect(
        Vector2 posStart, StrRewardEarned reward, GameControl.ResourceEffectExtraInfo extra, StrRewardEarnedType rewardType)
    {
        if (Camera.Main?.ScreenToGround(posStart) is { } ground)
        {
            Effects.Tap(ground);
        }
        bool isBonus = rewardType == StrRewardEarnedType.Bonus;
        if (reward.CoinsRew != 0)
        {
            FlyToCounter(Launch(Icons.Get("coin"), reward.CoinsRew, posStart), screens.CoinCounter, CurrencyType.COINS, Sounds.Coin);
        }
        if (reward.DiamondsRew != 0)
        {
            FlyDiamonds(reward.DiamondsRew, posStart, toPiggyBank: rewardType == StrRewardEarnedType.PiggyBank);
        }
        if (reward.ResourceRew.Resource_Def != Resource.None)
        {
            FlyGood(reward.ResourceRew, posStart, extra, isBonus);
        }
        if (reward.XpRew != 0)
        {
            StartTask(FlyExperience(reward.XpRew, posStart, extra));
        }
    }

    public void AddResourceEffectOrnament(Vector2 posStart, SO_GridEle_OrnamentsData ornament) =>
        StartTask(MoveAnimation(Add(new FlyingIcon(ornament.sprMenuSprite, "+1", posStart)), destOrnaments, FlightSeconds, () =>
            AudioManager.Play(Sounds.Diamond)));

    private FlyingIcon Launch(Sprite sprite, int amount, Vector2 from, bool isBonus = false)
    {
        var icon = Add(new FlyingIcon(sprite, $"+ {LanguageManager.Grouped(amount)}", from, isBonus));
        icon.Position = Readable(icon, from);
        wordsOnTime[icon] = 1;
        return icon;
    }

    private void FlyToCounter(FlyingIcon icon, UI_CurrencyDisplayer counter, CurrencyType currency, SoundClip sound)
    {
        long total = UI_CurrencyDisplayer.GetAmount(currency);
        StartTask(MoveAnimation(icon, counter.Symbol.ScreenCenter, FlightSeconds, () =>
        {
            AudioManager.Play(sound);
            // What was spent during the flight must not come back onto the counter.
            screens.UpdateCoinsStats(currency, Math.Min(total, UI_CurrencyDisplayer.GetAmount(currency)));
            if (currency == CurrencyType.TICKETS)
            {
                Journal.Info($"[MoveAnimation] add(tickets) {total}");
            }
            if (counter.IsActive)
            {
                counter.Symbol.Bump();
            }
        }));
    }

    private void FlyDiamonds(int diamonds, Vector2 from, bool toPiggyBank)
    {
        var icon = Launch(Icons.Get("diamond"), diamonds, from);
        if (!toPiggyBank)
        {
            FlyToCounter(icon, screens.DiamondCounter, CurrencyType.DIAMONDS, Sounds.Diamond);
            return;
        }
        StartTask(MoveAnimation(icon, (destPiggyBank ?? screens.DiamondCounter.Symbol).ScreenCenter, FlightSeconds, () =>
        {
            AudioManager.Play(Sounds.Diamond);
            screens.uI_InstantPopUpManager.PopUpPiggyBank.AddSavings(diamonds);
        }));
    }

    private void FlyGood(StrINVRes good, Vector2 from, GameControl.ResourceEffectExtraInfo extra, bool isBonus)
    {
        var data = Data_Manager.instance.Good(good.Resource_Def);
        var icon = Launch(data.sprActive, good.Balance, from, isBonus);
        if (good.Res_Cat == ResCategory.Ticket)
        {
            FlyToCounter(icon, screens.TicketCounter, CurrencyType.TICKETS, Sounds.Diamond);
            return;
        }
        DisplayUIStorage(data, extra, firstShow: true);
        StartTask(MoveAnimation(icon, uiStorage.Symbol.ScreenCenter, FlightSeconds, isBonus: isBonus, arrived: () =>
        {
            AudioManager.Play(Sounds.Harvest);
            _pendingGatheredInvokes[good.Resource_Def] = _pendingGatheredInvokes.GetValueOrDefault(good.Resource_Def) + good.Balance;
            CallLater(GatherBatchSeconds, ReportGathered);
            DisplayUIStorage(data, extra, firstShow: false);
        }));
    }

    private IEnumerator<Wait> FlyExperience(int experience, Vector2 from, GameControl.ResourceEffectExtraInfo extra)
    {
        yield return Wait.Seconds(ExperienceDelay);
        var icon = Launch(Icons.Get("xp"), experience, from);
        yield return Wait.Tween(ExperienceDelay, share => (icon.Alpha, icon.Position) = (share, Readable(icon, from)));
        yield return Wait.For(MoveAnimation(icon, screens.levelInfo.starLevel.ScreenCenter, ExperienceFlightSeconds, () =>
        {
            AudioManager.Play(Sounds.Xp);
            if (screens.UpdateExpStats(extra.expCurrent, extra.levelCurrent))
            {
                StartTask(NotifyLevelUpCoRo());
            }
            RestartTask(ref StarCoro, SpringScale.Through(screens.levelInfo.starLevel, StarSpringSeconds, 1.2f, 1));
        }));
    }

    /// <summary>
    /// The level that the star brought is announced once the hand is free: its screen would end a stroke, or a press on a seed that
    /// is about to become one, and sweep away the panel that a tap has just opened to reach that seed.
    /// </summary>
    private static IEnumerator<Wait> NotifyLevelUpCoRo()
    {
        yield return Wait.For(Attention.UntilHandIsFreeCoRo());
        GameControl.OnNotifyReward?.Invoke(true);
    }

    private void DisplayUIStorage(SO_ResourceData data, GameControl.ResourceEffectExtraInfo extra, bool firstShow)
    {
        if (firstShow && !uiStorage.Active)
        {
            PlaceStorageReadOut();
        }
        if (!firstShow || !uiStorage.Active)
        {
            uiStorage.Show(data.ResCat, firstShow ? extra.preCurrentCapacity : extra.currentCapacity);
        }
        uiStorage.StayLonger();
    }

    /// <summary>
    /// Left of the counters, in line with them; but where the title ribbon of an open dialog would lie over it there, in the top left
    /// corner instead, which no title reaches, in the place of the level, which is hidden until it has gone. It stays where it came up.
    /// </summary>
    private void PlaceStorageReadOut()
    {
        var bar = screens.mainCurrenciesGo;
        var (left, top) = (bar.Tickets.IsVisible ? bar.Tickets.ToScreen(default).X : bar.Coins.ToScreen(default).X, bar.ToScreen(bar.Size).Y);
        var inLine = (Min: new Vector2(left - StorageReadOut.Extent.X, top - StorageReadOut.Extent.Y), Max: new Vector2(left, top));
        // A dialog that a prize window covers hides its ribbon, until the claim that brings the goods closes that window.
        bool isUnderTitle = screens.DialogLayer.VisibleBranch().OfType<Dialog>()
            .Any(dialog => Overlap(inLine, (dialog.Ribbon.ToScreen(default), dialog.Ribbon.ToScreen(dialog.Ribbon.Size))));
        if (isUnderTitle)
        {
            // Out of the line, the bar begins at the counters.
            uiStorage.At(Anchors.TopLeft, UI_Manager.HudMargin - left, 0);
        }
        else
        {
            uiStorage.Floats = false;
        }
        uiStorage.StandIn(isUnderTitle ? screens.levelInfo : null);

        static bool Overlap((Vector2 Min, Vector2 Max) one, (Vector2 Min, Vector2 Max) other) =>
            one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
    }

    private void ReportGathered()
    {
        var batch = _pendingGatheredInvokes.ToList();
        _pendingGatheredInvokes.Clear();
        batch.ForEach(entry => OnResourceGather?.Invoke(new StrINVRes(entry.Key, ResCategory.None, entry.Value)));
    }

    /// <summary>
    /// The icon hops out to one side, to a place of its own that none of the others settling or rising there covers, nor a tool or
    /// a card of an open panel, so that several from one spot or from one stroke over many fields can each be read; then it speeds to its target.
    /// </summary>
    private IEnumerator<Wait> MoveAnimation(FlyingIcon icon, Vector2 target, float seconds, Action arrived, bool isBonus = false)
    {
        var start = icon.Position;
        var entry = (icon, start, HopPlace(icon, start, target));
        var hop = entry.Item3 - start;
        var ground = FarmUnder(start);
        settling.Add(entry);
        icon.RestingPlace = entry.Item3;
        yield return Wait.Tween(isBonus ? seconds * BonusSlowdown : seconds, t =>
        {
            // Earned on the farm, it is read where it was earned, and goes with the farm as the view moves.
            var from = ground is { } point && Camera.Main is { } camera ? camera.WorldToScreen(point) : start;
            // A fan of tools that opens where it rests, such as the seeds after a stroke of the sickle, would lie over it: it hops on.
            if (icon.RestingPlace != null && icon.Size != default && WouldRestUnderATool(icon, from + hop - icon.Position))
            {
                settling.Remove(entry);
                entry = (icon, start, HopPlace(icon, start, target));
                (hop, icon.RestingPlace) = (entry.Item3 - start, entry.Item3);
                settling.Add(entry);
            }
            icon.Scale = new Vector2(Ease.OutBack(MathF.Min(1, t * 6)) + (isBonus ? BonusSwell * Ease.Hump(t) : 0));
            icon.Position = Vector2.Lerp(Readable(icon, from + hop * Ease.Out(MathF.Min(1, t * 3))), target, Ease.In(t));
            wordsOnTime[icon] = Math.Clamp((WordsGoneAt - t) / (WordsGoneAt - WordsFadeFrom), 0, 1);
            if (t >= SettledShare)
            {
                settling.Remove(entry);
                icon.RestingPlace = null;
            }
        });
        settling.Remove(entry);
        wordsOnTime.Remove(icon);
        icon.DestroyNow();
        arrived();
    }

    /// <summary>Once every icon has moved for the frame, so that what each keeps clear of is where it is drawn.</summary>
    protected override void OnLateUpdate()
    {
        // An icon is gone with its flight, or with the scene before that. A plain loop: an idle frame makes no garbage.
        foreach (var (icon, share) in wordsOnTime)
        {
            if (icon.Parent == this)
            {
                icon.FadeWords(MathF.Min(share, WordsLeftOnTheWay(icon)));
            }
        }
    }

    /// <summary>Whether the icon, moved on by this much to where it rests, lies over a tool of an open fan.</summary>
    private bool WouldRestUnderATool(FlyingIcon icon, Vector2 toRest)
    {
        var (min, max) = ScreenExtent.Of(icon);
        return screens.FanTools.Any(tool => ScreenExtent.Overlap(tool, (min + toRest, max + toRest)));
    }

    /// <summary>The ground seen at a screen point where nothing but the farm, and what hangs over it, is drawn.</summary>
    private static Vector3? FarmUnder(Vector2 screenPoint) =>
        HitTest.Drawn(screenPoint) is Widget widget && widget.FindAbove<WorldAnchor>() == null ? null : Camera.Main?.ScreenToGround(screenPoint);

    /// <summary>
    /// The nearest free place to the usual hop inside the window, going up a row or aside a column at a time, and down only where
    /// nothing above is free; the usual hop when none is free. The points they leave from stay free too, for the experience that
    /// follows each harvest from there.
    /// </summary>
    private Vector2 HopPlace(FlyingIcon icon, Vector2 start, Vector2 target)
    {
        // Its own box as well, for an icon that has yet to show.
        var (box, drawn) = (ScreenExtent.Box(icon), ScreenExtent.Of(icon));
        var (low, high) = (Vector2.Min(box.Min, drawn.Min), Vector2.Max(box.Max, drawn.Max));
        // Room for the spring of its pop-in, which overshoots.
        var half = (high - low) / 2 + new Vector2(RisingEffects.Gap);
        var fromPosition = (low + high) / 2 - start;
        var usual = start + new Vector2(Math.Sign(target.X - start.X) * HopAside, 2 * half.Y);
        List<(Vector2 Min, Vector2 Max)> taken =
        [
            .. RisingEffects.Around(icon),
            .. OpenBuildMenu(),
            .. screens.FanTools,
            .. screens.OpenCardBoxes,
            .. SignsOverHeads(),
            .. TopBar(),
            .. settling.Where(other => other.Icon != icon && other.Icon.Parent == this)
                .SelectMany(other => new[] { other.Place, other.Start })
                .Select(place => (place + fromPosition - half, place + fromPosition + half)),
        ];
        // Only where the counters or the window's top leave it no room above does it go down instead.
        var places = from row in Enumerable.Range(1 - HopRows, 2 * HopRows - 1)
                     from column in Enumerable.Range(-HopColumns, 2 * HopColumns + 1)
                     let place = usual + new Vector2(column * 2 * half.X, row * 2 * half.Y)
                     orderby row < 0, Vector2.DistanceSquared(place, usual)
                     select place;
        return places.FirstOrDefault(place => !taken.Any(part => RisingEffects.Overlaps(place + fromPosition, half, part))
            && InWindow(ScreenExtent.Around(place + fromPosition, half)), usual);
    }

    /// <summary>
    /// The level and the counters, with the barn's read-out beside them: an icon's words over them would hide the figures that they
    /// are about to change, and be read as one of them.
    /// </summary>
    private IEnumerable<(Vector2 Min, Vector2 Max)> TopBar() =>
        new Widget[] { screens.levelInfo, screens.mainCurrenciesGo }.Where(bar => bar.IsVisible).Select(ScreenExtent.Of);

    private static bool InWindow((Vector2 Min, Vector2 Max) box) =>
        box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= Display.Width && box.Max.Y <= Display.Height;

    /// <summary>
    /// The place nearest to this one where all of the icon, its amount and "Bonus!" as large as they are drawn now, is read whole:
    /// inside the window, a gap from its edges, and a gap below the top bar.
    /// </summary>
    private Vector2 Readable(FlyingIcon icon, Vector2 place)
    {
        // Faded in or not yet, as the experience is at first.
        var parts = icon.Words.Where(word => word.Size != default).Select(ScreenExtent.Box).Append(ScreenExtent.Box(icon)).ToList();
        var (min, max) = (parts.Select(part => part.Min).Aggregate(Vector2.Min), parts.Select(part => part.Max).Aggregate(Vector2.Max));
        var gap = new Vector2(RisingEffects.Gap);
        var shift = place - icon.Position;
        shift += Vector2.Max(gap - (min + shift), Vector2.Zero) + Vector2.Min(Display.Size - gap - (max + shift), Vector2.Zero);
        foreach (var bar in TopBar().Where(bar => ScreenExtent.Overlap((min + shift - gap, max + shift + gap), bar)))
        {
            shift.Y = bar.Min.Y - RisingEffects.Gap - max.Y;
        }
        return icon.Position + shift;
    }

    /// <summary>
    /// How much of its words an icon shows on its way: they fade as they come within a gap of the window's edge, of the top bar or
    /// of another icon with the words it shows, and are gone before they would be cut or lie over them. Icons of one collect hop
    /// out and fly on together, crossing each other's ways: "+ 1" over "+ 3" would be read as neither.
    /// </summary>
    private float WordsLeftOnTheWay(FlyingIcon icon)
    {
        var words = icon.Words.Where(word => word.Size != default).Select(ScreenExtent.Box).ToList();
        var bars = TopBar().Concat(OtherIcons(icon)).ToList();
        var deepest = 0f;
        foreach (var (min, max) in words)
        {
            var beyondEdge = MathF.Max(MathF.Max(-min.X, -min.Y), MathF.Max(max.X - Display.Width, max.Y - Display.Height)) + RisingEffects.Gap;
            var intoBar = bars.Select(bar => MathF.Min(MathF.Min(max.X - bar.Min.X, bar.Max.X - min.X), MathF.Min(max.Y - bar.Min.Y, bar.Max.Y - min.Y))
                + RisingEffects.Gap).DefaultIfEmpty(0).Max();
            deepest = MathF.Max(deepest, MathF.Max(beyondEdge, intoBar));
        }
        return Math.Clamp(1 - deepest / RisingEffects.Gap, 0, 1);
    }

    /// <summary>The pictures of the other icons in flight, and those of their words that are shown.</summary>
    private IEnumerable<(Vector2 Min, Vector2 Max)> OtherIcons(FlyingIcon icon) =>
        Children.OfType<FlyingIcon>().Where(other => other != icon && other.IsVisible && other.Size != default)
            .SelectMany(other => other.Words.Where(word => word.Alpha > 0 && word.Size != default).Select(ScreenExtent.Box).Append(ScreenExtent.Box(other)));

    /// <summary>The arrows and pictures over the visitors' heads, which an icon at rest would hide, its "Bonus!" most of all.</summary>
    private static IEnumerable<(Vector2 Min, Vector2 Max)> SignsOverHeads() =>
        Node.FindAll<HoverSign>().Select(sign => sign.ScreenBox).OfType<(Vector2 Min, Vector2 Max)>();

    /// <summary>The build menu's sheet while it is out: what is earned under it, such as a building's experience, rests beside it.</summary>
    private IEnumerable<(Vector2 Min, Vector2 Max)> OpenBuildMenu() =>
        screens.uI_GridElementsMenu is { SheetIsOut: true } menu ? [ScreenExtent.Box(menu.Sheet)] : [];
}
