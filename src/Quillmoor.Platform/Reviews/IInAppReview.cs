namespace Quillmoor.Platform;

public enum ReviewError
{
    None,
    RequestFailed,
    LaunchFailed,
    StoreNotFound,
}

/// <summary>The device's prompt for a review. The game never learns whether it was shown, or answered.</summary>
public interface IInAppReview
{
    /// <summary>Always calls back.</summary>
    void RequestFlow(Action<ReviewError> done);

    void LaunchFlow();
}
