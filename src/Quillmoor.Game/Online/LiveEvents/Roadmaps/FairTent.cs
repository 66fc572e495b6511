namespace Corvane.LiveOps.Views.Roadmap;

/// <summary>The fair's tent by the road to the dock. Its sign, <see cref="RoadMapHouse"/>, decides what a tap does.</summary>
public sealed class FairTent : Component, IClickable
{
    public static void Create() => TappableProp.Create<FairTent>("FairHouse", new Node(nameof(FairTent)) { Position = FarmMap.FairHousePlace });

    public void OnPointerClick(PointerEvent eventData)
    {
        Node.Get<Animator>()!.SetTrigger(Triggers.Selected);
        UI_Manager.instance.roadMapHouse?.OnPointerClick();
    }
}
