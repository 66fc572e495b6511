namespace Quillmoor.Boot;

// The loading sequence, and the bar that follows it.
public sealed partial class PreLoadSceneLogic
{
    /// <summary>How long any one service may hold the start up, in seconds.</summary>
    private const float ServiceTimeout = 4;
    private const float RestartDelay = 0.2f;

    private float fillRatioTarget;

    private IEnumerator<Wait> DeployScene_NewGameCoRo()
    {
        screen.Status = LanguageManager.Text("preLoad_Conneced");
        // The loading screen is drawn once before the save and the cloud are opened, which is the longest wait of a start.
        yield return Wait.NextFrame;

        if (!InitGame())
        {
            yield break;
        }
        StartInitFirebase();
        InitStartButton();
        yield return Wait.While(() => _flagWaitingDebug);

        AnalyticsService.Initialize(new CorvaneAnalyticsTracker());
        screen.ShowLoadingBar();
        // While the bar runs; the bar itself waits only for what the farm scene's own preparation needs.
        _ = Runtime.Current.RunInBackground(QuillmoorGame.PrepareFarm);
        var dots = StartTask(LoadingText.Animate("preLoad_Loading", text => screen.Status = text));
        var bar = StartTask(BarMovementCoRo());
        OnlineServicesManager.Instance.Initialize();
        fillRatioTarget = 0.2f;
        yield return new WaitUntilTimeOut(OnlineServicesManager.Instance.IsInitialized, ServiceTimeout);

        fillRatioTarget = 0.3f;
        yield return new WaitUntilTimeOut(() => _firebaseInitializated, ServiceTimeout);
        if (!_firebaseInitializated)
        {
            Journal.Warn("The cloud services have not been initialised; restarting.");
            GameControl.control.CallLater(RestartDelay, QuillmoorGame.Restart);
        }

        fillRatioTarget = 0.4f;
        yield return Wait.For(StartStoreCoRo());

        fillRatioTarget = 0.5f;
        if (!InitGameData())
        {
            yield break;
        }
        yield return Wait.For(ChangeScene(bar, dots));
    }

    private void InitStartButton()
    {
        if (GameControl.control.IsNewPlayer)
        {
            screen.ShowPlayButton();
        }
        else
        {
            Continue();
        }
    }

    private static IEnumerator<Wait> StartStoreCoRo()
    {
        var shop = IAPManager.StartAfresh();
        StoreService.Initialize(new StoreConfig(SaveCollectedCarts: true, SaveFailedCarts: false, shop));
        yield return new WaitUntilTimeOut(() => shop.IsInitialized() || !ConnectionManager.instance.IsInternetReachable(), ServiceTimeout);
    }

    private IEnumerator<Wait> ChangeScene(TimedTask bar, TimedTask dots)
    {
        var load = Runtime.Current.Scenes.LoadInBackground(LaunchOptions.Current.Scene);
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.ReadyProgress)
        {
            fillRatioTarget = 0.5f + load.Progress * 0.5f;
            yield return Wait.NextFrame;
        }
        fillRatioTarget = 1;
        yield return Wait.For(bar);

        dots.Stop();
        screen.Status = LanguageManager.Text("preLoad_Loaded");
        yield return Wait.Seconds(LoadingText.Tick);
        load.AllowActivation = true;
    }

    /// <summary>The bar never jumps: it moves at one full length a second.</summary>
    private IEnumerator<Wait> BarMovementCoRo()
    {
        while (screen.Fill < 1)
        {
            screen.Fill = MathF.Min(fillRatioTarget, screen.Fill + Time.Delta);
            yield return Wait.NextFrame;
        }
    }
}
