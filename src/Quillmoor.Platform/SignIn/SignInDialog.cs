namespace Quillmoor.Platform;

/// <summary>How a provider presents itself.</summary>
public sealed record SignInLook(string TitleKey, string Icon)
{
    public static SignInLook GameServices { get; } = new("signIn_GameServices", "trophy");
    public static SignInLook SocialNetwork { get; } = new("signIn_SocialNetwork", "friends");
}

/// <summary>What the player typed. Not a record, so that printing it shows no password.</summary>
public sealed class SignInEntry(string name, string password, bool isNewAccount)
{
    public string Name => name;
    public string Password => password;
    public bool IsNewAccount => isNewAccount;
}

/// <summary>
/// The desktop form of a sign-in provider: a name and a password, above everything else. It destroys itself when it is done.
/// </summary>
public sealed class SignInDialog : Screen
{
    private const int AboveTheGame = 99;
    private const int LongestName = 24;
    private const int LongestPassword = 128;

    private readonly SignInLook look;
    private readonly Func<SignInEntry, Task<string?>> submit;
    private readonly TextInput name = new TextInput(Theme.Input, "signIn_Name", LongestName).Named("SignInName");
    private readonly TextInput password =
        new TextInput(Theme.Input, "signIn_Password", LongestPassword) { IsSecret = true }.Named("SignInPassword");
    private readonly Label problem = new(Theme.Small with { Color = Theme.Bad });
    private readonly Picture portrait = new(size: 170);
    private bool isAsking;

    private SignInDialog(SignInLook look, Func<SignInEntry, Task<string?>> submit) => (this.look, this.submit) = (look, submit);

    public static bool IsOpen => Singleton<SignInDialog>.Existing is not null;

    /// <param name="submit">Answers with what went wrong, in the player's language, or with null to close the dialog.</param>
    public static SignInDialog Open(SignInLook look, Func<SignInEntry, Task<string?>> submit)
    {
        var dialog = new Canvas("SignIn", AboveTheGame).Add(new SignInDialog(look, submit));
        Singleton<SignInDialog>.Set(dialog);
        dialog.Show();
        dialog.name.Focus();
        return dialog;
    }

    protected override Widget Build()
    {
        portrait.Sprite = Icons.Get(look.Icon);
        name.OnChange = typed => portrait.Sprite = typed.Trim() == "" ? Icons.Get(look.Icon) : ProfilePicture.Of(typed);
        name.OnSubmit = _ => password.Focus();
        password.OnSubmit = _ => Ask(isNewAccount: false);
        return new Dialog(look.TitleKey, onClose: Close, width: 980)
        {
            Label.Translated(Theme.Body, "signIn_Intro"),
            new Row(gap: 32) { portrait, new Column { name.Wide(600), password.Wide(600) } },
            problem.Stretched(Axes.X).Tall(76),
            new Row(gap: 24)
            {
                new Button(Theme.Neutral, "signIn_Create", () => Ask(isNewAccount: true)),
                new Button(Theme.Confirm, "signIn_SignIn", () => Ask(isNewAccount: false)),
            },
        };
    }

    private void Close() => FindAbove<Canvas>()!.Node.Destroy();

    private void Ask(bool isNewAccount)
    {
        if (!isAsking)
        {
            StartTask(AskCoRo(new SignInEntry(name.Text, password.Text, isNewAccount)));
        }
    }

    private IEnumerator<Wait> AskCoRo(SignInEntry entry)
    {
        var buttons = Branch().OfType<Button>().ToList();
        SetAsking(true);
        problem.Text = "";
        var answer = submit(entry);
        yield return Wait.For(answer);
        if (answer.Result is not { } complaint)
        {
            Close();
            yield break;
        }
        SetAsking(false);
        problem.Text = complaint;
        problem.Bump(0.08f);

        void SetAsking(bool asking)
        {
            isAsking = asking;
            buttons.ForEach(button => button.Interactable = !asking);
        }
    }
}
