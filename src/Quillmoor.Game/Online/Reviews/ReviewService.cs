namespace Velkaro.Services.Review;

public interface IReviewer
{
    /// <summary>Calls the action in every case, also when nothing was shown: the caller's flow hangs on it.</summary>
    void ShowRateUs(Action? onViewHideAction);
}

public static class ReviewService
{
    public static IReviewer Reviewer
    {
        get =>
            Runtime.Current.TryGet<IReviewer>(out var reviewer) ? reviewer : Runtime.Current.Provide<IReviewer>(new GoogleInAppReviewer());
        set => Runtime.Current.Provide(value);
    }

    public static void Initialize(IReviewer? reviewer) => Reviewer = reviewer ?? new GoogleInAppReviewer();
}

public sealed class DoNothingReviewer : IReviewer
{
    public void ShowRateUs(Action? onViewHideAction)
    {
        Journal.Info("[DoNothingReviewer] This reviewer does nothing.");
        onViewHideAction?.Invoke();
    }
}
