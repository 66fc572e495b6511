namespace Quillmoor.Online;

/// <summary>The game's online state. The loading scene creates one for each start.</summary>
public sealed partial class ConnectionManager : Component
{
    /// <summary>Turns on the cloud code's diagnostic lines.</summary>
    public bool IsTestUser;

    public bool EnableOrderBoardMultiplayer;

    /// <summary>Asks for a save with backup and cloud copy once the next sign-in has succeeded.</summary>
    public bool saveAfterConnecting;

    /// <summary>Raised on signing in (true) and out (false).</summary>
    public event Action<bool>? OnOnlineStatusChange;

    public static ConnectionManager instance => Singleton<ConnectionManager>.Required;

    /// <summary>A player is signed in. This does not follow the network: writes wait for a dropped link to come back.</summary>
    public bool IsConnected => Auth.IsConnected;

    public string? UserID => Auth.GetSignedUserId();
    public FirebaseRTDBHandler RTDB => FirebaseHandler.Instance.RTDB;

    private static FirebaseAuthHandler Auth => FirebaseHandler.Instance.Auth;

    public static void LogForTestUser(string line)
    {
        if (Singleton<ConnectionManager>.Existing is { IsTestUser: true })
        {
            Journal.Info(line);
        }
    }

    /// <summary>Whether the configured cloud answers.</summary>
    public bool IsInternetReachable() => CloudHost.Client.IsReachable;

    /// <summary>Calls exactly one of the transaction's two callbacks, and ends a frame later.</summary>
    public IEnumerator<Wait> RunTransaction(ITransaction transaction)
    {
        var run = RTDB.GetReference(transaction.GetPath())?.TransactAsync(transaction.TransactionOp, transaction.AwaitsOutcome)
            ?? Task.FromException<CloudSnapshot>(new CloudException(CloudError.Denied, "Not signed in."));
        yield return Wait.For(run);
        if (run.IsCompletedSuccessfully)
        {
            transaction.ActionCallback_Success(run.Result);
        }
        else
        {
            Journal.Warn($"ERROR  In Transaction {transaction.GetName()}  ==>  IsCompleted:{run.IsCompleted}  IsCanceled:{run.IsCanceled}  IsFaulted:{run.IsFaulted}");
            transaction.ActionCallback_Error(run.FailureText);
            if (transaction is TransactionBase failed)
            {
                failed.WasLost = run.CloudError is CloudError.TimedOut or CloudError.Unreachable;
            }
        }
        yield return Wait.NextFrame;
    }

    protected override void OnCreated()
    {
        if (Singleton<ConnectionManager>.Existing is not null)
        {
            Node.Destroy();
            return;
        }
        Singleton<ConnectionManager>.Set(this);
        Node.KeepAcrossScenes();
        FirebaseHandler.InitializeInstance().Auth.OnConnectedStatusChanged += online => OnOnlineStatusChange?.Invoke(online);
    }
}
