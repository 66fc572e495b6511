using System.Collections;
using System.Reflection;

namespace Quillmoor.Boot;

/// <summary>
/// Walks every record of a loaded save once, before the farm is set up, and holds each id that the set-up looks up against the
/// game's data: the goods, crops, elements, animals, characters, missions, achievements and boosters that it names, and the
/// lists that it indexes. What can be mended without making up anything of value is mended and logged: a missing list is made
/// empty, an order line of a good that the game lacks is dropped, a list that must keep step with another is brought to its
/// length, and what an achievement copies from the data is copied again. Anything else is damage, which the backup is for.
/// </summary>
public static class SaveReferences
{
    private static Data_Manager Data => Data_Manager.instance;

    /// <summary>The kinds of id that name a row of the game's data. Their None names nothing, and stands for an empty place.</summary>
    private static readonly Dictionary<Type, Func<object, bool>> Known = new()
    {
        [typeof(Resource)] = id => Data.FindResourceData((Resource)id) is not null,
        // The records of what does not stand on the grid, such as the mystery box, have a kind that the data does not list.
        [typeof(GridElement)] = id => Enum.IsDefined((GridElement)id),
        [typeof(GridEntity)] = id => Data.FindGridEntityData((GridEntity)id) is not null,
        [typeof(Visitor)] = id => Data.FindVisitorEntityData((Visitor)id) is not null,
        [typeof(VisitorMission)] = id => Data.FindMissionData((VisitorMission)id) is not null,
        [typeof(FreeRoamingPetType)] = id => Data.FindFreeRoamingPetData((FreeRoamingPetType)id) is not null,
        [typeof(Booster)] = id => Data.FindBoosterData((Booster)id) is not null,
        [typeof(AchievementType)] = id => Data.Achievements_Data.Any(definition => definition.Type == (AchievementType)id),
    };

    /// <exception cref="InvalidDataException">The save names what the game lacks, in a place where it cannot be left out.</exception>
    public static void Check(PlayerData player)
    {
        if (new Walker().Walk(player, nameof(PlayerData)) is { } unknown)
            throw new InvalidDataException($"{unknown}, which the game's data lacks.");
        CheckCategories(player.GRID_ELE);
    }

    private sealed class Walker
    {
        // A record that the file holds twice is walked once.
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        private readonly NullabilityInfoContext nullability = new();

        /// <returns>What the record names that the game lacks; null when it is sound.</returns>
        public string? Walk(object record, string path)
        {
            if (!record.GetType().IsValueType && !seen.Add(record))
                return null;
            foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)))
                    continue;
                string at = $"{path}.{field.Name}";
                object? value = field.GetValue(record);
                if (IsList(field.FieldType))
                {
                    // A list declared as one that may be missing is one that older saves lack; a record of a struct stands for
                    // nothing with its lists null, as a blank order does.
                    if (value is null && (record.GetType().IsValueType || nullability.Create(field).ReadState == NullabilityState.Nullable))
                        continue;
                    if (value is null)
                    {
                        value = Activator.CreateInstance(field.FieldType, field.FieldType.IsArray ? [0] : [])!;
                        field.SetValue(record, value);
                        SaveRepair.Mended($"{at} was missing and is empty");
                    }
                    WalkList((IList)value, at);
                }
                else if (value is IDictionary table)
                {
                    WalkTable(table, at);
                }
                else if (Known.TryGetValue(field.FieldType, out var isKnown))
                {
                    if (!IsNone(value!) && !isKnown(value!))
                        return $"{at} is {value}";
                }
                else if (value is not null && IsRecord(field.FieldType))
                {
                    string? unknown = Walk(value, at);
                    // A struct is walked as a boxed copy, which must go back where it came from.
                    if (field.FieldType.IsValueType)
                        field.SetValue(record, value);
                    if (unknown is not null)
                        return unknown;
                }
            }
            return KeepStep(record, path);
        }

        private void WalkList(IList list, string path)
        {
            var itemType = list.GetType().IsArray ? list.GetType().GetElementType()! : list.GetType().GetGenericArguments()[0];
            for (int index = list.Count - 1; index >= 0; index--)
            {
                object? item = list[index];
                string? unknown = item switch
                {
                    null when !itemType.IsValueType && !list.IsFixedSize => Drop(list, index, $"{path}[{index}] was missing"),
                    null => $"{path}[{index}] is missing",
                    _ when Known.TryGetValue(itemType, out var isKnown) => IsNone(item) || isKnown(item) ? null : $"{path}[{index}] is {item}",
                    _ when IsRecord(itemType) => Walk(item, $"{path}[{index}]"),
                    _ => null,
                };
                if (unknown is null)
                {
                    if (item is not null && itemType.IsValueType)
                        list[index] = item;
                }
                else if (item is StrOrderRequirement && !list.IsFixedSize)
                {
                    // An order without the line still asks for the others; one without any stands blank until the next is written.
                    Drop(list, index, $"{unknown}, which the game lacks: the order line");
                }
                else
                {
                    throw new InvalidDataException($"{unknown}, which the game's data lacks.");
                }
            }
        }

        private void WalkTable(IDictionary table, string path)
        {
            foreach (object key in table.Keys.Cast<object>().ToList())
            {
                if (table[key] is not { } value)
                {
                    table.Remove(key);
                    SaveRepair.Mended($"{path}[{key}] was missing and is dropped");
                }
                else if (IsRecord(value.GetType()) && Walk(value, $"{path}[{key}]") is { } unknown)
                {
                    throw new InvalidDataException($"{unknown}, which the game's data lacks.");
                }
            }
        }
    }

    private static string? Drop(IList list, int index, string what)
    {
        list.RemoveAt(index);
        SaveRepair.Mended($"{what} is dropped");
        return null;
    }

    /// <summary>Lists that have one entry for each entry of another, and records that copy the game's data.</summary>
    private static string? KeepStep(object record, string path)
    {
        switch (record)
        {
            case GridElePetBuilding house:
                // One bowl a pet; a bowl made up is an empty one.
                Resize(house.PetFeeders, house.Pets.Count, $"{path}.PetFeeders");
                break;
            case GridEleResGenFac pen:
                Resize(pen.AdUsed, pen.ResInProd.Count, $"{path}.AdUsed");
                break;
            case AchievementAggregated achievement:
                var definition = Data.Achievements_Data.FirstOrDefault(definition => definition.Type == achievement.achievementType);
                if (definition is null)
                    return $"{path}.achievementType is {achievement.achievementType}";
                if (!(achievement.totalScore.SequenceEqual(definition.TotalScore) && achievement.xp.SequenceEqual(definition.Xp)
                    && achievement.diamonds.SequenceEqual(definition.Diamonds)))
                {
                    (achievement.totalScore, achievement.xp, achievement.diamonds) = ([.. definition.TotalScore], [.. definition.Xp], [.. definition.Diamonds]);
                    SaveRepair.Mended($"The tiers of {path} are those of the game's data again");
                }
                break;
        }
        return null;
    }

    private static void Resize<T>(List<T> list, int count, string path)
    {
        if (list.Count == count)
            return;
        SaveRepair.Mended($"{path} held {list.Count} and holds {count}");
        if (list.Count > count)
            list.RemoveRange(count, list.Count - count);
        else
            list.AddRange(Enumerable.Repeat(default(T)!, count - list.Count));
    }

    /// <summary>Each element stands in the list of its category, or is set up from a record of another shape.</summary>
    private static void CheckCategories(GRID_ELE farm)
    {
        foreach (var category in Enum.GetValues<GridElementCategory>())
        {
            var records = farm.ListOf(category)?.Cast<GridEleBase>() ?? [];
            foreach (var record in records.Where(record => record.GridEle_Def != GridElement.None))
            {
                var kind = Data.FindGridElementData(record.GridEle_Def)?.GridElement_Category
                    ?? throw new InvalidDataException($"The farm holds a {record.GridEle_Def}, which the game's data lacks.");
                if (farm.ListOf(kind) != farm.ListOf(category))
                {
                    throw new InvalidDataException($"The farm's {category} {record.id} is a {record.GridEle_Def}, which is a {kind}.");
                }
            }
        }
    }

    private static bool IsNone(object id) => Enum.GetName(id.GetType(), id) == "None";

    private static bool IsList(Type type) => type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && type != typeof(DateTime) && type != typeof(decimal) && type != typeof(Type);
}
