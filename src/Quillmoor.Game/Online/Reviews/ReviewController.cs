/*
 * Waits on the owner's task, clears the open panels and then requests the device's review prompt.
 * If that request fails, the store page opens instead. RequestRate can also be called directly,
 * without the wait or the clearing.
 */
namespace Quillmoor.Online;

/// <summary>Brings up the review prompt a while after the player has agreed to it.</summary>
public sealed class ReviewController(Behaviour owner)
{
    private const float Delay = 30;

    public void RequestReview() => owner.StartTask(RequestReviewCoRo());

    public static void RequestRate()
    {
        var review = Runtime.Current.Get<IInAppReview>();
        review.RequestFlow(error =>
        {
            if (error == ReviewError.None)
            {
                review.LaunchFlow();
            }
            else
            {
                Pages.Open(Page.Store);
            }
        });
    }

    private static IEnumerator<Wait> RequestReviewCoRo()
    {
        yield return Wait.Seconds(Delay);
        UI_Manager.instance.uI_HarvestGatherLogic.Hide_UI_Resource_NoRequirements();
        UI_Manager.instance.Hide();
        // Lets two frames pass between hiding the panels and requesting the prompt.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        RequestRate();
    }
}
