using System.Collections;
using System.Reflection;

namespace Quillmoor.Tools;

/// <summary>
/// Changes one number of a readable save at random, as a bad sector or a hand-edited file does: to a value that play reaches,
/// or far beyond it. The file stays readable, so only the repair can stand between that number and the farm.
/// </summary>
public static class ValueEdit
{
    private static readonly long[] Beyond = [-1, -1_000_000, 1_000_000, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue];

    /// <summary>What the soak itself measures, so that a change of them is no loss of the farm.</summary>
    private static readonly string[] Measured = [$"{nameof(PlayerData)}.{nameof(PlayerData.Coins)}", $"{nameof(PlayerData)}.{nameof(PlayerData.Xp)}"];

    /// <returns>What was changed, for the soak's report; null when the file is not a readable save.</returns>
    public static string? Apply(string path, Random dice)
    {
        PlayerData player;
        try
        {
            player = SaveFormat.Read<PlayerData>(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or System.Runtime.Serialization.SerializationException)
        {
            return null;
        }
        var numbers = new List<Number>();
        Collect(player, _ => { }, numbers, new HashSet<object>(ReferenceEqualityComparer.Instance));
        numbers.RemoveAll(number => Measured.Contains(number.Name));
        var chosen = dice.Pick(numbers);
        long value = dice.Next(2) == 0 ? dice.NextInt64(0, 101) : dice.Pick(Beyond);
        chosen.Set(value);
        File.WriteAllBytes(path, SaveFormat.Write(player));
        return $"{chosen.Name} = {value}";
    }

    private sealed record Number(string Name, Action<long> Set);

    /// <param name="written">Puts a changed copy of a value type back where it came from.</param>
    private static void Collect(object value, Action<object> written, List<Number> numbers, HashSet<object> seen)
    {
        var type = value.GetType();
        if (!type.IsValueType && !seen.Add(value))
            return;
        if (value is IList list)
        {
            for (int index = 0; index < list.Count; index++)
            {
                int at = index;
                if (list[at] is { } item && IsRecord(item.GetType()))
                    Collect(item, changed => list[at] = changed, numbers, seen);
            }
            return;
        }
        if (value is IDictionary table)
        {
            foreach (object key in table.Keys.Cast<object>().ToList())
            {
                if (table[key] is { } item && IsRecord(item.GetType()))
                    Collect(item, changed => table[key] = changed, numbers, seen);
            }
            return;
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute)))
                continue;
            if (field.FieldType == typeof(int) || field.FieldType == typeof(long))
            {
                numbers.Add(new($"{type.Name}.{field.Name}", number =>
                {
                    field.SetValue(value, field.FieldType == typeof(int) ? (object)(int)Math.Clamp(number, int.MinValue, int.MaxValue) : number);
                    written(value);
                }));
            }
            else if (field.GetValue(value) is { } inner && IsRecord(inner.GetType()))
            {
                Collect(inner, changed =>
                {
                    field.SetValue(value, changed);
                    written(value);
                }, numbers, seen);
            }
        }
    }

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && type != typeof(DateTime) && type != typeof(decimal);
}
