/*
 * Asks for a rating in a sheet that takes its turn behind others already open. RequestFlow
 * succeeds at once, and LaunchFlow does nothing once a rating is stored. Build keeps the choice in
 * a local that the star buttons change and the send button saves.
 */
namespace Quillmoor.Platform;

/// <summary>Five stars to choose from. The rating stays on this device, and a player who has given one is not asked again.</summary>
public sealed class LocalReview : IInAppReview
{
    public const string RatingKey = "Rating";

    private const int MostStars = 5;

    public void RequestFlow(Action<ReviewError> done) => done(ReviewError.None);

    public void LaunchFlow()
    {
        if (!Preferences.Has(RatingKey))
        {
            SystemSheet.ShowInTurn(Build);
        }
    }

    private static Dialog Build(Action close)
    {
        var rating = 0;
        // The rating is read when the button is pressed, not here. The button starts disabled so
        // that the initial 0 cannot be saved; choosing a star enables it.
        var send = new Button(Theme.Confirm, "review_Send", close + (() => Preferences.Set(RatingKey, rating))) { Interactable = false };
        var stars = new Row();
        stars.Add(Enumerable.Range(1, MostStars).Select(count =>
            new Button(Theme.Bare, Icons.Get("star-empty"), 110, () => Choose(count)).Named($"Star{count}")));
        return new Dialog("review_Title", close, width: 860)
        {
            Label.Translated(Theme.Body, "review_Text"),
            stars,
            new Row(gap: 32) { new Button(Theme.Quiet, "review_Later", close), send },
        };

        void Choose(int count)
        {
            (rating, send.Interactable) = (count, true);
            // Indexes start at 0 and counts at 1: choosing 3 fills the stars at 0, 1 and 2 and
            // empties the other two, so a lower choice also takes stars back.
            foreach (var (i, star) in stars.OfType<Button>().Index())
            {
                star.Icon!.Sprite = Icons.Get(i < count ? "star" : "star-empty");
            }
        }
    }
}
