/*
 * Requests a review flow and launches it only once the request has succeeded. The outcome comes
 * through a callback, so the caller must carry on from its action and not from the return of
 * ShowRateUs. A failure is logged and not thrown.
 */
namespace Velkaro.Services.Review;

/// <summary>Asks through the device's own review prompt.</summary>
public sealed class GoogleInAppReviewer : IReviewer
{
    private readonly IInAppReview _reviewManager = Runtime.Current.Get<IInAppReview>();

    public void ShowRateUs(Action? onViewHideAction) => RetrieveReviewInfo(onViewHideAction);

    private void RetrieveReviewInfo(Action? done)
    {
        Journal.Info("[GoogleInAppReviewer] Requesting review flow...");
        _reviewManager.RequestFlow(error =>
        {
            if (error == ReviewError.None)
            {
                Journal.Info("[GoogleInAppReviewer] Review info successfully retrieved. Review view should show now.");
                _reviewManager.LaunchFlow();
            }
            else
            {
                Journal.Error(Describe(error));
            }
            // Stands after both branches, because IReviewer promises the action in every case. It
            // tells the caller that the attempt is over, not whether a prompt was shown or a
            // review written.
            done?.Invoke();
        });
    }

    private static string Describe(ReviewError error) => error switch
    {
        ReviewError.RequestFailed => "[GoogleInAppReviewer] ERROR: Flow request failed",
        ReviewError.LaunchFailed => "[GoogleInAppReviewer] ERROR: Flow launch failed.",
        ReviewError.StoreNotFound => "[GoogleInAppReviewer] ERROR: App not found in Google Play.",
        _ => "[GoogleInAppReviewer] ERROR: Unknow.",
    };
}
