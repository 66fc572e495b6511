using System.Collections;
using System.Reflection;

namespace Quillmoor.Tools;

/// <summary>Finds what a game that has quit knew and did not save.</summary>
public static class SaveComparison
{
    /// <summary>What the next start works out again from the clock or the cloud, so that no change to it asks for a save.</summary>
    private static readonly string[] Derived =
    [
        "sProdTime", "DaysFromInstall_last", "logedInDate", "lastSaveCloud", "GridEleMailBox.LastLoadedTime", "GridEleMailBox.MarketItems",
        "GridEleOrderBoard.Orders.State", "GridEleProdBuild.ResInProd", "GridEleProdBuild.ResProduced",
    ];

    /// <summary>
    /// Compared with the farm as a save writes it: with what is owed counted in, such as a level's pay or a wheel's prize still on
    /// screen, and without what is not bought yet.
    /// </summary>
    public static IEnumerable<string> Unsaved(PlayerData player) =>
        Differences(player.AsSaved().Clone(), SaveFiles.Read(player.BinaryName, backup: false), nameof(PlayerData)).Distinct();

    private static IEnumerable<string> Differences(object? known, object? saved, string path)
    {
        // No list and an empty one are read alike, so a list that the game makes on first use holds nothing unsaved.
        if ((known ?? saved) is IEnumerable list and not string && (known == null || saved == null) && !list.Cast<object>().Any())
        {
            return [];
        }
        if (known is null or string or Enum or DateTime or Type || saved == null || known.GetType().IsPrimitive || known.GetType() != saved.GetType())
        {
            return Equals(known, saved) ? [] : [path];
        }
        if (known is IEnumerable items)
        {
            var (left, right) = (items.Cast<object>().ToList(), ((IEnumerable)saved).Cast<object>().ToList());
            return left.Count != right.Count ? [path] : left.Zip(right).SelectMany(pair => Differences(pair.First, pair.Second, path));
        }
        return known.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !Derived.Any($"{path}.{field.Name}".EndsWith))
            .SelectMany(field => Differences(field.GetValue(known), field.GetValue(saved), $"{path}.{field.Name}"));
    }
}
