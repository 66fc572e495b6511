namespace Corvane.Connection;

/// <summary>The game's one way into the cloud. Every pass through the loading scene builds a new one, signed out.</summary>
public sealed class FirebaseHandler
{
    /// <summary>Whether the loading scene should read the local save; false once a farm is in memory.</summary>
    public bool downloadUserDataOnPreload = true;

    private bool _initialized;

    private FirebaseHandler()
    {
        FirebaseApp = CloudHost.Client.Default;
        Auth = new FirebaseAuthHandler(this);
        Storage = new FirebaseStorageHandler(this);
        RTDB = new FirebaseRTDBHandler(this);
    }

    public static FirebaseHandler Instance => Singleton<FirebaseHandler>.Existing ?? InitializeInstance();

    public CloudApp FirebaseApp { get; }
    public FirebaseAuthHandler Auth { get; }
    public FirebaseStorageHandler Storage { get; }
    public FirebaseRTDBHandler RTDB { get; }

    private static Subscribers Waiting => Runtime.Current.State<Subscribers>();

    /// <summary>The modules exist at once; subscribers hear of it on the next frame.</summary>
    public static FirebaseHandler InitializeInstance()
    {
        var handler = new FirebaseHandler();
        Singleton<FirebaseHandler>.Set(handler);
        Runtime.Current.MainThread.Post(() =>
        {
            handler._initialized = true;
            Waiting.OnInitializeEnds?.Invoke(true);
        });
        return handler;
    }

    /// <summary>Calls back at once when the handler is ready, and again for each later handler until unsubscribed.</summary>
    public static void SubscribeToInitialization(Action<bool> callback)
    {
        if (Singleton<FirebaseHandler>.Existing is { _initialized: true })
        {
            callback(true);
        }
        Waiting.OnInitializeEnds += callback;
    }

    public static void UnsubscribeToInitialization(Action<bool> callback) => Waiting.OnInitializeEnds -= callback;

    private sealed class Subscribers
    {
        public Action<bool>? OnInitializeEnds { get; set; }
    }
}

/// <summary>One of the three services that a <see cref="FirebaseHandler"/> offers.</summary>
public abstract class AFirebaseModuleHandler(FirebaseHandler fireHandler)
{
    protected FirebaseHandler FireHandler { get; } = fireHandler;
}
