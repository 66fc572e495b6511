namespace Quillmoor.Shell;

/// <summary>
/// A card over the farm that is too small to hold a second-tap prompt beside its buttons: the prompt takes the place of its
/// heading, right above the button it guards, so that it is read as part of the card and not of the farm behind.
/// </summary>
public interface IHeadedCard
{
    /// <summary>The line at the card's head, such as the name of what is being made.</summary>
    Widget Heading { get; }

    /// <summary>The screen rectangle across the card's face at the heading's height, which the prompt fits in.</summary>
    (Vector2 Min, Vector2 Max) HeadingRow { get; }
}
