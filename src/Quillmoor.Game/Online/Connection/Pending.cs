/*
 * Answers sign-in and cloud calls with inert results: the auth handler reports nobody connected,
 * and the manager's coroutines end at their first step. Within the manager, only UnlockGameScreen
 * and LeaveVisitor_FB pass control on, to the main scene and to the caller's callback.
 */
namespace Corvane.Connection
{
    public sealed class FirebaseStorageHandler(FirebaseHandler owner) : AFirebaseModuleHandler(owner); // PENDING

    public sealed class FirebaseAuthHandler(FirebaseHandler owner) : AFirebaseModuleHandler(owner) // PENDING
    {
        /// <summary>
        /// Empty accessors drop the subscriber, so no handler is kept alive or run.
        /// </summary>
        public event Action<bool>? OnConnectEnds { add { } remove { } }
        public event Action<bool>? OnConnectedStatusChanged { add { } remove { } }
        public CredentialType CredentialsLinked { get; set; }
        public bool IsConnected => false;
        /// <summary>
        /// HasFlag is true for an argument whose value is zero, whatever is linked.
        /// </summary>
        public bool IsCredentialLinked(CredentialType type) => CredentialsLinked.HasFlag(type);
        public bool HasAnyCredentialLinked() => false;
        public string? GetSignedUserId() => null;
        public string? GetSignedUserName() => null;
        public void SignOut() { }
    }
}

namespace Quillmoor.Online
{
    public partial class ConnectionManager // PENDING
    {
        public Action<bool, StrMarketItem, bool>? MARKET_CRUD_Callback { get; set; }
        public Action<StrOrder, bool>? ORDER_CRUD_Callback { get; set; }
        public void Connect(bool silent) { }
        public void LoginWith(CredentialType credentialType) { }
        /// <summary>
        /// Does nothing while there is no main scene; the argument has no effect.
        /// </summary>
        public void UnlockGameScreen(bool keepErrorPanelOpen) => MainSceneLogic.instance?.ReadyForSaveLoop();
        public void Disconnect(DisconnectionType disconectionType) { }
        public void StopCheckIfUserExistsOnCloud(bool TriggerDisconnection) { }
        public void RemoveFirebaseUserListeners() { }
        public void JoinVisitorRegisterToEvents_FB() { }
        /// <summary>
        /// Calls back before it returns, with the very argument it was given, null included.
        /// </summary>
        public void LeaveVisitor_FB(Action<VisitorData?> callbackAction, VisitorData? visitorData) => callbackAction(visitorData);
        /// <summary>
        /// Ends without calling back, so a caller can go only by the end of the coroutine.
        /// </summary>
        public IEnumerator<Wait> LoadGameVisitor_Cloud(string visitorId, bool VisitorDirectToMarket, Action<bool, VisitorData, string> callback) { yield break; }
        public IEnumerator<Wait> SaveGame_Cloud() { yield break; }
        public IEnumerator<Wait> ProcessFacebookFriends() { yield break; }
    }
}
