namespace Quillmoor.Shell;

/// <summary>
/// The banner of a tier just reached. A tap on it opens the list; not one made as it came, on its way to the farm under it, such as
/// the next field of a harvest.
/// </summary>
public sealed class UI_Ach_Effect : Panel, IClickable
{
    private const float StaySeconds = 4.5f;

    private readonly Label achEffectTitle = new Label(Theme.Heading).OneLine().Left();
    private TimedTask? hiding;

    public UI_Ach_Effect() : base(Theme.Card) => this.Padded(24, 14, 44, 14).Hidden().Add(new Row(gap: 20)
    {
        new Pulse { new Picture(Icons.Get("trophy"), 104) },
        new Column(gap: 0) { Label.Translated(Theme.Small.Colored(Theme.Good), "achievements_Reached").Left(), achEffectTitle },
    });

    /// <summary>The record has not counted the new tier yet.</summary>
    public void Announce(AchievementAggregated ach)
    {
        AudioManager.Play(Sounds.Achievement);
        achEffectTitle.Text = UI_DisplayAchievement.TitleOf(ach, ach.achievementsUnlocked + 1);
        Active = true;
        Input.CameOver(this);
        this.PopIn(seconds: 0.35f);
        RestartTask(ref hiding, Routines.After(StaySeconds, () => Active = false));
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        UI_Manager.instance.ShowAchievements();
        Active = false;
    }
}
