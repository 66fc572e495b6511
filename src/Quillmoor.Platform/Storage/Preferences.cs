using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Platform;

/// <summary>Small values that belong to this device. Every change is stored; there is nothing to call afterwards.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => Runtime.Current.State<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void Set(string key, int value) => Current.Set(key, value);

    public static void Set(string key, float value) => Current.Set(key, value);

    public static void Set(string key, string value) => Current.Set(key, value);

    public static void Delete(string key)
    {
        if (Current.Values.Remove(key))
            Current.Save();
    }

    private static T Get<T>(string key, T fallback) =>
        Current.Values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private sealed class Store
    {
        private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

        private readonly string path = Path.Combine(Runtime.Current.DataFolder, FileName);
        private readonly FileWriteQueue writer = new();

        public Store() => Values = Load();

        public JsonObject Values { get; }

        public void Set(string key, JsonNode value)
        {
            if (JsonNode.DeepEquals(Values[key], value))
                return;
            Values[key] = value;
            Save();
        }

        public void Save() => writer.Write([path], JsonSerializer.SerializeToUtf8Bytes(Values, Indented));

        private JsonObject Load()
        {
            if (!File.Exists(path))
                return [];
            try
            {
                var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
                return JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject ?? throw new JsonException();
            }
            catch (Exception failure) when (failure is JsonException || Disk.IsFileFailure(failure))
            {
                Journal.Guard(path, aside => Disk.SetAside(aside));
                return [];
            }
        }
    }
}
