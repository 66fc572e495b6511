/*
 * Keeps two notices on a canvas that survives scene loads: a generic one for what ends play, and
 * one for missing Play Games. The first read of instance creates and registers the widget, and
 * later reads find it. OpenGenericPopUp loads the reconnection scene and refills the generic
 * notice, whose button depends on the type; a retry closes it and restarts the game after a delay.
 */
namespace Quillmoor.Shell;

/// <summary>Reports what ends play. It lives on a canvas of its own, which outlasts the scenes.</summary>
public sealed class UI_PopUp : Widget
{
    private const int CanvasOrder = 50;
    private const float RetryDelay = 1;

    private readonly Notice genericPopUp;
    private readonly Notice LoginErrorPopUp;

    private UI_PopUp()
    {
        this.Covering();
        genericPopUp = Add(new Notice("offline", titleKey: null, textKey: null).Hidden());
        // This button is the same for both login texts, so it is set once here, while the generic
        // notice gets its button at each opening.
        LoginErrorPopUp = Add(new Notice("warning", titleKey: null, textKey: null).Hidden())
            .WithButton("popUpGPlayUninstal_btn_InstallGPlay", GoToGooglePlayStoreURL);
    }

    public enum PopUpType
    {
        ForceUpdate,
        Maintenance,
        Offline,
        MultipleLogin,
        PlayGamesNotInstalledFirstInstall,
        PlayGamesNotInstalled,
    }

    public static UI_PopUp instance => Singleton<UI_PopUp>.Existing ?? Create();

    public PopUpType popUpState { get; private set; }

    /// <summary>Leaves the current scene. The title and the text are keys.</summary>
    public void OpenGenericPopUp(PopUpType popUpType, string genTitle, string genDesc)
    {
        popUpState = popUpType;
        Runtime.Current.Scenes.Load(SceneNames.Reconnection);
        (genericPopUp.Title.Key, genericPopUp.Message.Key, genericPopUp.Active) = (genTitle, genDesc, true);
        // The notice is reused, so a button from an earlier opening has to go first: Maintenance
        // after Offline would otherwise still offer a retry. WithButton shows it again for the
        // types that have one.
        HideGenOkBtn();
        if (popUpType == PopUpType.ForceUpdate)
        {
            genericPopUp.WithButton("popUpUpdate", GoToStoreURL);
        }
        else if (popUpType is PopUpType.Offline or PopUpType.MultipleLogin)
        {
            genericPopUp.WithButton("popUpRetry", RetryOfflineStatus);
        }
    }

    /// <summary>
    /// Only the first-install type has texts of its own; other values get the general ones. Neither
    /// popUpState nor the scene changes.
    /// </summary>
    public void OpenLoginErrorPopUp(PopUpType popUpType)
    {
        (LoginErrorPopUp.Title.Key, LoginErrorPopUp.Message.Key) = popUpType == PopUpType.PlayGamesNotInstalledFirstInstall
            ? ("popUpGPlayUninstal_tittleFirstTime", "popUpGPlayUninstal_descFirstTime")
            : ("popUpGPlayUninstal_tittle", "popUpGPlayUninstal_desc");
        LoginErrorPopUp.Active = true;
    }

    public void RetryOfflineStatus()
    {
        ClosePopUp();
        CallLater(RetryDelay, QuillmoorGame.Restart);
    }

    public void ClosePopUp() => genericPopUp.Active = false;

    public void CloseLogingErrorPopUp() => LoginErrorPopUp.Active = false;

    public void HideGenOkBtn() => genericPopUp.Button.Active = false;

    private static void GoToStoreURL() => Pages.Open(Page.Store);

    /// <summary>The page is drawn by the game, so the game quits only when it has been read.</summary>
    private void GoToGooglePlayStoreURL()
    {
        Journal.Info("GoToGooglePlayStoreURL");
        Pages.Open(Page.GameServices, closed: Runtime.Current.RequestQuit);
        CloseLogingErrorPopUp();
    }

    private static UI_PopUp Create()
    {
        var canvas = new Canvas(nameof(UI_PopUp), CanvasOrder);
        canvas.Node.KeepAcrossScenes();
        var popUp = canvas.Add(new UI_PopUp());
        // Registering the widget is what lets the next read of instance find it instead of
        // building a second canvas.
        Singleton<UI_PopUp>.Set(popUp);
        return popUp;
    }
}
