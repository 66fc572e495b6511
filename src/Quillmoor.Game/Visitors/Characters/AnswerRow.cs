namespace Quillmoor.Visitors;

/// <summary>What happens at each answer that a character can be given.</summary>
public sealed record Answers(Action YesCallback, Action NoCallback, Action WaitCallback);

/// <summary>The buttons for no, later and yes.</summary>
public sealed class AnswerRow : Row
{
    private const float ButtonWidth = 320;

    public AnswerRow(string yesKey, string noKey, string waitKey)
        : base(gap: 26)
    {
        btnNo = Add(new Button(Theme.Cancel, noKey).Wide(ButtonWidth));
        btnWait = Add(new Button(Theme.Neutral, waitKey).Wide(ButtonWidth));
        btnYes = Add(new Button(Theme.Confirm, yesKey).Wide(ButtonWidth));
    }

    public Button btnYes { get; }

    public Button btnNo { get; }

    public Button btnWait { get; }

    public void Bind(Answers answers) => (btnYes.OnClick, btnNo.OnClick, btnWait.OnClick) = answers;
}
