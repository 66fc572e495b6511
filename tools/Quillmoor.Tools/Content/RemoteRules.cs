/*
 * Gathers the JSON files of one folder into a single table of keys and checks that table against
 * the game's goods and the registered products. Check has to read the files first, because ValueOf
 * and NeedOf, which the later rules use, look only in that table. Each key remembers its file, so
 * that a problem can be reported where it was written.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Tools;

/// <summary>The cloud's default configuration has every key that the start reads, and names only goods and products that exist.</summary>
public sealed partial class RemoteRules(Data_Manager data, string folder) : ContentRules
{
    /// <summary>The start reads these in turn and gives up at the first that it cannot use.</summary>
    private static readonly (string Key, JsonValueKind Kind)[] ReadAtStart =
    [
        ("TestUsers", JsonValueKind.Array), ("gameSettings", JsonValueKind.Object), ("gameSettingsTEST", JsonValueKind.Object),
        ("FTUE_Experiment_Flag", JsonValueKind.Number), ("IAP_Profile_Config", JsonValueKind.Object), ("FlashConfig", JsonValueKind.Object),
    ];

    private readonly Dictionary<string, (string File, JsonNode? Value)> keys = [];

    protected override void Check()
    {
        // Without this, a second run on the same object would report the keys of the first as set
        // twice.
        keys.Clear();
        // Sorting fixes which file counts as first when a key is repeated, whatever order the file
        // system returns.
        foreach (var path in Directory.EnumerateFiles(folder, "*.json").Order())
        {
            Read(path);
        }
        foreach (var (key, kind) in ReadAtStart)
        {
            // An absent key has no kind and so fails here as well.
            NeedOf(key, ValueOf(key)?.GetValueKind() == kind, $"must be a JSON {kind}");
        }
        foreach (var key in new[] { "gameSettings", "gameSettingsTEST" })
        {
            // The cast gives null for a value that is no object, which is then reported rather
            // than thrown.
            NeedOf(key, (ValueOf(key) as JsonObject)?["version"]?.GetValueKind() == JsonValueKind.Number, "is ignored without a version");
        }

        // A missing list becomes an empty set, and then any pack in shop_bundles is reported as
        // unregistered.
        var registered = (ValueOf("all_shop_bundles") as JsonArray ?? []).Select(id => $"{id}").ToHashSet();
        foreach (var (type, id) in ValueOf("shop_bundles") as JsonObject ?? [])
        {
            NeedOf("shop_bundles", Enum.IsDefined(typeof(UI_IAP_Button.IAPType), type) && registered.Contains($"{id}"),
                $"{type} is no registered pack");
        }

        // Names are compared as text with case counting, so an item's type must be spelt just as
        // the Resource prints.
        var prizes = data.ResourcesDictionary.Keys.Select(good => $"{good}").ToHashSet();
        foreach (var key in keys.Keys.Where(key => key.StartsWith("special_offer_")))
        {
            foreach (var item in (ValueOf(key) as JsonObject)?["items"] as JsonArray ?? [])
            {
                NeedOf(key, prizes.Contains($"{(item as JsonObject)?["type"]}"), $"cannot give {item?.ToJsonString()}");
            }
        }
        CheckLiveEvents(registered);
    }

    private void Read(string path)
    {
        var file = Path.GetFileName(path);
        try
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<JsonObject>(File.ReadAllText(path)) ?? [])
            {
                // TryAdd keeps the earlier value, and the repeat is reported against the file
                // being read now.
                Need(keys.TryAdd(key, (file, value)), file, key, "is set twice");
            }
        }
        catch (JsonException error)
        {
            // JsonException counts lines from zero, editors from one.
            Need(false, file, $"line {error.LineNumber + 1}", error.Message);
        }
    }

    private JsonNode? ValueOf(string key) => keys.GetValueOrDefault(key).Value;

    /// <summary>
    /// An absent key yields a default pair without a file name, so its problems are listed under
    /// "remote".
    /// </summary>
    private void NeedOf(string key, bool holds, string problem) => Need(holds, keys.GetValueOrDefault(key).File ?? "remote", key, problem);
}
