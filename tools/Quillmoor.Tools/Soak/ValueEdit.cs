using System.Collections;
using System.Reflection;

namespace Quillmoor.Tools;

/// <summary>
/// Changes one value of a readable save at random, as a bad sector or a hand-edited file does: a number to one that play reaches,
/// or far beyond it; or, on about a third of the edits, an id to one that the game's data lacks, or a list to none. The file
/// stays readable, so only the repair can stand between that value and the farm.
/// </summary>
public static class ValueEdit
{
    private static readonly long[] Beyond = [-1, -1_000_000, 1_000_000, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue];

    /// <summary>Ids that no good, crop, element, animal, character, mission or achievement has.</summary>
    private static readonly long[] Lacking = [-1, 51, 9_999, 134_217_831, int.MaxValue];

    /// <summary>The kinds of id that name a row of the game's data.</summary>
    private static readonly Type[] Ids =
    [
        typeof(Resource), typeof(GridElement), typeof(GridEntity), typeof(Visitor), typeof(VisitorMission), typeof(FreeRoamingPetType),
        typeof(Booster), typeof(AchievementType),
    ];

    /// <summary>What the soak itself measures, so that a change of them is no loss of the farm.</summary>
    private static readonly string[] Measured = [$"{nameof(PlayerData)}.{nameof(PlayerData.Coins)}", $"{nameof(PlayerData)}.{nameof(PlayerData.Xp)}"];

    /// <returns>What was changed, for the soak's report, and whether it was an id or a list; null when the file is not a readable save.</returns>
    public static (string What, bool Reference)? Apply(string path, Random dice)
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
        var (numbers, references) = (new List<Edit>(), new List<Edit>());
        Collect(player, _ => { }, numbers, references, new HashSet<object>(ReferenceEqualityComparer.Instance));
        numbers.RemoveAll(number => Measured.Contains(number.Name));
        bool reference = dice.Next(3) == 0 && references.Count > 0;
        var chosen = dice.Pick(reference ? references : numbers);
        string value = chosen.Make(dice);
        File.WriteAllBytes(path, SaveFormat.Write(player));
        return ($"{chosen.Name} = {value}", reference);
    }

    /// <param name="Make">Changes the value, and says to what.</param>
    private sealed record Edit(string Name, Func<Random, string> Make);

    /// <param name="written">Puts a changed copy of a value type back where it came from.</param>
    private static void Collect(object value, Action<object> written, List<Edit> numbers, List<Edit> references, HashSet<object> seen)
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
                    Collect(item, changed => list[at] = changed, numbers, references, seen);
            }
            return;
        }
        if (value is IDictionary table)
        {
            foreach (object key in table.Keys.Cast<object>().ToList())
            {
                if (table[key] is { } item && IsRecord(item.GetType()))
                    Collect(item, changed => table[key] = changed, numbers, references, seen);
            }
            return;
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute)))
                continue;
            string name = $"{type.Name}.{field.Name}";
            if (field.FieldType == typeof(int) || field.FieldType == typeof(long))
            {
                numbers.Add(new(name, dice =>
                {
                    long number = dice.Next(2) == 0 ? dice.NextInt64(0, 101) : dice.Pick(Beyond);
                    field.SetValue(value, field.FieldType == typeof(int) ? (object)(int)Math.Clamp(number, int.MinValue, int.MaxValue) : number);
                    written(value);
                    return number.ToString();
                }));
            }
            else if (Ids.Contains(field.FieldType))
            {
                references.Add(new(name, dice =>
                {
                    long id = dice.Pick(Lacking);
                    field.SetValue(value, Enum.ToObject(field.FieldType, id));
                    written(value);
                    return $"{field.FieldType.Name} {id}";
                }));
            }
            else if (field.GetValue(value) is IList)
            {
                references.Add(new(name, _ =>
                {
                    field.SetValue(value, null);
                    written(value);
                    return "null";
                }));
            }
            if (field.GetValue(value) is { } inner && IsRecord(inner.GetType()))
            {
                Collect(inner, changed =>
                {
                    field.SetValue(value, changed);
                    written(value);
                }, numbers, references, seen);
            }
        }
    }

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && type != typeof(DateTime) && type != typeof(decimal);
}
