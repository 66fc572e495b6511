namespace Quillmoor.Core;

/// <summary>
/// Where something is paid for. A <see cref="Vector2"/> converts to a point of the screen, a <see cref="Vector3"/> to one of the
/// world.
/// </summary>
public readonly record struct EffectPlace(Vector3 Position, bool InUI)
{
    public static implicit operator EffectPlace(Vector2 screenPoint) => new(new Vector3(screenPoint, 0), InUI: true);

    public static implicit operator EffectPlace(Vector3 worldPoint) => new(worldPoint, InUI: false);

    /// <summary>Where the player sees a point of the world.</summary>
    public static Vector2 OnScreen(Vector3 worldPoint) => Camera.Main?.WorldToScreen(worldPoint) ?? Display.Center;
}

/// <summary>A picture that flies away from a payment, and the amount beside it.</summary>
public readonly record struct StrResRemoveEffect(Sprite sprite, int amountRemoved);

/// <summary>How an earned reward is shown.</summary>
public enum StrRewardEarnedType
{
    Regular,
    Bonus,
    PiggyBank,
}
