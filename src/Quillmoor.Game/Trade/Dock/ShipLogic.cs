/*
 * Moves the ship between way points and drives its paddles, spray, foam and smoke from the speed
 * it reaches. ArriveToDock and SendOrderMovement both run SailCoRo and keep it in the one voyage
 * field, which HeaveTo stops. A voyage that gets there goes idle and then makes its callback.
 * Initialize has to set the dock before a departure or a tap, as both reach into it, and OnCreated
 * has to build the parts before anything sails or idles.
 */
namespace Quillmoor.Trade;

/// <summary>The dock's paddle steamer. It knows no times and no crates: it sails where it is told, and says when it is there.</summary>
public sealed class ShipLogic : Component, IClickable
{
    private const float BowToTheWest = 90;
    private const float TopSpeed = 40;
    private const float FarSmoothing = 1;
    private const float NearSmoothing = 5;
    /// <summary>
    /// Squared to match SquaredDistanceTo, which saves the root: the smoothing changes 100 units
    /// from the target.
    /// </summary>
    private const float NearSquared = 100 * 100;
    /// <summary>
    /// About 3.2 units. Damping only creeps up on its target, so waiting for an exact hit could
    /// hold back the arrival.
    /// </summary>
    private const float ArrivedSquared = 10;
    /// <summary>
    /// At the top speed of 40 this makes 200 degrees a second.
    /// </summary>
    private const float PaddleDegreesPerUnit = 5;

    /// <summary>Seconds, at top speed.</summary>
    private const float SplashInterval = 0.2f;
    private const float TopFoamRate = 100;
    private const float TopSmokeRate = 8;
    private const float MooredSmokeRate = 1;

    private Dock dock = null!;
    private GetPosOnWaterCustom getPosOnWaterCustom = null!;
    private Node[] paddles = [];
    private ParticleEmitter psFrontFoam = null!;
    private ParticleEmitter[] funnels = [];
    private ParticleEmitter[] psSplashPaddleR = [];
    private ParticleEmitter[] psSplashPaddleL = [];
    private TimedTask? voyage;

    public ShipLogic Initialize(Dock owner)
    {
        dock = owner;
        return this;
    }

    public void SetPositionInDock()
    {
        Node.Position = MainSceneLogic.Ship_WayPoint_Dock;
        Idle();
    }

    /// <summary>
    /// Only moves the ship; foam and smoke keep the rates they had.
    /// </summary>
    public void SetDockOutsideMap() => Node.Position = MainSceneLogic.Ship_WayPoint_Entrance;

    public void SetDockOutsideMapEnd() => Node.Position = MainSceneLogic.Ship_WayPoint_Exit;

    /// <summary>Stops where it is. A voyage stopped on the way never says that it arrived.</summary>
    public void HeaveTo()
    {
        voyage?.Stop();
        Idle();
    }

    /// <param name="isTutorial">Starts from nearby.</param>
    public void ArriveToDock(Action ArriveAction, bool isTutorial)
    {
        // The jump comes before the task starts, because SailCoRo sails from wherever the node
        // stands.
        Node.Position = isTutorial ? MainSceneLogic.Ship_WayPoint_Tutorial : MainSceneLogic.Ship_WayPoint_Entrance;
        RestartTask(ref voyage, SailCoRo(MainSceneLogic.Ship_WayPoint_Dock, ArriveAction));
    }

    public void SendOrderMovement() => RestartTask(ref voyage, SailCoRo(MainSceneLogic.Ship_WayPoint_Exit, dock.ShipLeavesScene));

    public void ClearForLoadFarm() => Node.DestroyNow();

    public void OnPointerClick(PointerEvent eventData)
    {
        if (GameControl.control.AllowInput && dock.IsWorking)
        {
            dock.ShipClicked();
        }
    }

    protected override void OnCreated()
    {
        var model = Models.Get("Ship");
        var hull = model.Instantiate(Node);
        // Only the hull is turned, not the node that carries it, which is why the collider below
        // takes the model's Z before its X.
        hull.Yaw = BowToTheWest;
        paddles = [Part("PaddleR"), Part("PaddleL")];
        psFrontFoam = Effects.Foam(Part("FrontFoam"));
        // No smoke rises until Idle or the first Splash sets a rate.
        funnels = [Effects.Smoke(Part("Smoke1"), rate: 0), Effects.Smoke(Part("Smoke2"), rate: 0)];
        // One emitter for each child. Splash uses a single index for both sides, wrapped by the
        // count on the right, so SplashL needs at least as many children as SplashR.
        psSplashPaddleR = [.. Part("SplashR").Children.Select(place => Effects.Spray(place))];
        psSplashPaddleL = [.. Part("SplashL").Children.Select(place => Effects.Spray(place))];

        // The funnels rise through empty air, which should not take taps.
        var size = model.Bounds.Max - model.Bounds.Min;
        Node.Layer = Layers.Interactables;
        Node.Add(BoxCollider.Standing(size.Z, size.Y / 2, size.X));
        getPosOnWaterCustom = Node.Add(new GetPosOnWaterCustom(FarmMap.Waves) { heightOffset = FarmMap.WaterLevel });

        // The model must have every part named here, since the result is used without a check.
        Node Part(string name) => hull.Descendant(name)!;
    }

    private IEnumerator<Wait> SailCoRo(Vector3 target, Action onArrived)
    {
        // Damp carries the speed over from frame to frame through this variable, so it has to live
        // outside the loop.
        var velocity = Vector3.Zero;
        var (sinceSplash, splashes) = (0f, 0);
        // Measured anew each frame and without height, so the waves cannot delay the arrival. A
        // ship already within range skips the loop and reports at once.
        while (SquaredDistanceTo(target) is var left and > ArrivedSquared)
        {
            // The waves have the say over its height.
            Node.Position = Smoothing.Damp(Node.Position, target with { Y = Node.Position.Y }, ref velocity, left > NearSquared ? FarSmoothing : NearSmoothing, TopSpeed);
            var speed = velocity.Length();
            TurnPaddles(speed * PaddleDegreesPerUnit * Time.Delta);
            // Time counts in proportion to speed: at 40 units a second a splash comes about every
            // 0.2 seconds, at 20 about every 0.4.
            sinceSplash += speed / TopSpeed * Time.Delta;
            if (sinceSplash > SplashInterval)
            {
                sinceSplash = 0;
                // The remainder walks through the places in turn: with three of them 0, 1, 2 and
                // then 0 again.
                Splash(speed / TopSpeed, splashes++ % psSplashPaddleR.Length);
            }
            yield return Wait.NextFrame;
        }
        // Foam and smoke keep the rate of the last splash until told otherwise, so they are reset
        // here. It happens before the callback, so that whatever the callback starts is not
        // overruled.
        Idle();
        onArrived();
    }

    private float SquaredDistanceTo(Vector3 point) => ((point - Node.Position) with { Y = 0 }).LengthSquared();

    private void TurnPaddles(float degrees)
    {
        foreach (var paddle in paddles)
        {
            // Multiplying on the right turns the paddle about its own axis. Normalizing keeps
            // rounding errors from piling up over many small turns.
            paddle.LocalRotation = Quaternion.Normalize(paddle.LocalRotation * Angles.Euler(-degrees, 0, 0));
        }
    }

    private void Splash(float strength, int place)
    {
        psFrontFoam.Node.Position = getPosOnWaterCustom.GetPositionOnWater(psFrontFoam.Node.Position) + Vector3.UnitY * FarmMap.WaterLevel;
        // Strength is the share of top speed: at half speed the foam rate is 50 and the smoke rate
        // 4.
        Steam(strength * TopFoamRate, strength * TopSmokeRate);
        psSplashPaddleR[place].Play();
        psSplashPaddleL[place].Play();
    }

    private void Idle() => Steam(foamRate: 0, MooredSmokeRate);

    private void Steam(float foamRate, float smokeRate)
    {
        psFrontFoam.Rate = foamRate;
        Array.ForEach(funnels, funnel => funnel.Rate = smokeRate);
    }
}
