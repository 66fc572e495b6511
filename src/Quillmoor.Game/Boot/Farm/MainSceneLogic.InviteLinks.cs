namespace Quillmoor.Boot;

// Links by which another player invites this one.
public sealed partial class MainSceneLogic
{
    private bool handlerDynamicLink;

    public static void OnDynamicLink(string link)
    {
        Journal.Info($"Received the link {link}");
        string code = InviteLinks.CodeOf(link);
        if (code.Length == 0 || code == Control.playerData.UniqueId)
        {
            return;
        }
        Screens.RememberInviteCode(code);
        if (ConnectionManager.instance.IsConnected)
        {
            // Signed in before the link was heard: no sign-in is left in this run to look the code up.
            Screens.uI_FriendInvites.CheckIfComesDeepLink();
        }
        else if (!FirebaseHandler.Instance.Auth.HasAnyCredentialLinked())
        {
            ConnectionManager.instance.Connect(silent: false);
        }
    }

    private void ListenToInviteLinks()
    {
        if (!handlerDynamicLink)
        {
            handlerDynamicLink = true;
            InviteLinks.Current.Listen(OnDynamicLink);
        }
    }

    private static void StopListeningToInviteLinks() => InviteLinks.Current.Listen(null);
}
