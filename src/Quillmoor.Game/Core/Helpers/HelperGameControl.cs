using System.Text.Json;

namespace Quillmoor.Core;

/// <summary>Small stateless rules that every feature shares. The features' own rules join it from their folders.</summary>
public static partial class HelperGameControl
{
    private static readonly JsonSerializerOptions PrettyJson = new(GameJson.Options) { WriteIndented = true };

    private static PlayerData Player => GameControl.control.playerData;

    /// <summary>A weighted pick. The weights are running percentages: 25, 50, 100 makes the last entry twice as likely.</summary>
    public static T RandomLoop<T>(float[] weight, T[] num)
    {
        float draw = MathF.Floor(Dice.Real(0, 100));
        return num[Math.Max(Array.FindIndex(weight, limit => draw <= limit), 0)];
    }

    /// <summary>Shuffles in place.</summary>
    public static IList<T> Shuffle<T>(IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int drawn = Dice.Whole(0, last + 1);
            (list[last], list[drawn]) = (list[drawn], list[last]);
        }
        return list;
    }

    /// <summary>An object whose one key, "Items", holds the array.</summary>
    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? PrettyJson : GameJson.Options);

    /// <summary>Reads a bare JSON array.</summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<T[]>(json, GameJson.Options) ?? [];

    /// <summary>The yaw, in degrees, of an element that faces this way.</summary>
    public static float GetAngleToRotate(Orientation orientation) => orientation switch
    {
        Orientation.N => 180,
        Orientation.E => 270,
        Orientation.W => 90,
        _ => 0,
    };

    /// <summary>The orientation after a quarter turn.</summary>
    public static Orientation GetOrientation(Orientation orientation) => orientation switch
    {
        Orientation.N => Orientation.E,
        Orientation.S => Orientation.W,
        Orientation.W => Orientation.N,
        _ => Orientation.S,
    };

    /// <summary>
    /// The price of finishing at once, which falls with the time left. A timer that has overrun costs nothing, and none costs
    /// more than the whole, whatever the clock has done.
    /// </summary>
    public static int DiamondsToInstantBuyRatio(int cost_InstantProd, float timeLeftRatio) =>
        Math.Max((int)MathF.Ceiling(cost_InstantProd * Math.Clamp(timeLeftRatio, 0, 1)), 0);

    private sealed record Wrapper<T>(T[] Items);
}
