namespace Quillmoor.Rewards;

/// <summary>The golden chicken lays an egg in the first coop every twelve hours. It is found when the player's own farm is deployed.</summary>
public sealed class GoldenEggLogic
{
    public const long TIME_TO_REGEN = 12 * TimeSpan.MillisecondsPerHour;

    /// <summary>None once it has sunk.</summary>
    public GoldenEgg? currentGoldEgg { get => field is { IsAlive: true } ? field : null; private set; }

    private static GameControl Control => GameControl.control;

    public void Initialization()
    {
        DestroyBase();
        if (!Control.playerData.preRegistered || Control.IsVisitor)
        {
            return;
        }
        ref var egg = ref Control.playerData.GRID_ELE.GridEleGoldenEgg.goldenEgg;
        bool isFirst = egg.lastTimeCreated is long.MinValue or 0;
        if (isFirst && !UI_Manager.instance.tutorial.LastTutoStep())
        {
            return;
        }
        if (isFirst || GameControl.ServerTime - egg.lastTimeCreated > TIME_TO_REGEN)
        {
            egg = Control.CreateGoldenEgg();
        }
        if (egg.goldEggState == GoldEggState.WaitingToOpen)
        {
            InstantiateGoldEgg();
        }
    }

    public void DestroyBase()
    {
        currentGoldEgg?.Node.DestroyNow();
        currentGoldEgg = null;
    }

    /// <summary>On a farm without a coop, the egg lies anywhere.</summary>
    private static Vector3 NestPlace()
    {
        var record = HelperGameControl.GetGridEleBaseByGridElement(GridElement.ChickenCoop, visitor: false)?.FirstOrDefault();
        if (Control.MyGridLogic?.GetGridLogicByGridElement(record) is { } coop)
        {
            return coop.Node.Position;
        }
        var (x, z) = MysteryBox.GetFirstPosAvailable();
        return new Vector3(x, 0, z);
    }

    private void InstantiateGoldEgg() => currentGoldEgg = new Node(nameof(GoldenEgg)) { Position = NestPlace() }.Add<GoldenEgg>();
}
