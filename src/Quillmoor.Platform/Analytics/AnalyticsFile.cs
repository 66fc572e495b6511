using System.Text.Json.Nodes;

namespace Quillmoor.Platform;

/// <summary>A named text or number that travels with an analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, long Number)
{
    public AnalyticsParameter(string name, string text) : this(name, text, 0) { }

    public AnalyticsParameter(string name, long number) : this(name, null, number) { }

    /// <summary>Takes the place of <see cref="Number"/> for a value with a fraction.</summary>
    public double? Real { get; init; }
}

public interface IAnalyticsSink
{
    /// <summary>The one that the host provided, or else the file in the data folder.</summary>
    static IAnalyticsSink Current => Runtime.Current.TryGet<IAnalyticsSink>(out var sink)
        ? sink
        : Runtime.Current.Provide<IAnalyticsSink>(new AnalyticsFile(Path.Combine(Runtime.Current.DataFolder, AnalyticsFile.FileName)));

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>Analytics that stay on the machine: one line of JSON an event. A full file replaces the one older file.</summary>
public sealed class AnalyticsFile(string path, long sizeCap = 1024 * 1024) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Text is { } text ? text : parameter.Real is { } real ? (JsonNode)real : parameter.Number;
        var line = new JsonObject { ["time"] = Time.Calendar.GetUtcNow(), ["event"] = name, ["parameters"] = values };

        try
        {
            Append(line.ToJsonString() + "\n");
        }
        catch (Exception failure) when (Disk.IsFileFailure(failure))
        {
            // Events are tracked in the middle of purchases and rewards, which must not fail for it.
            Journal.Warn($"[Analytics] {name} was not recorded: {failure.Message}");
        }
    }

    private void Append(string line)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            file.Directory!.Create();
        else if (file.Length + line.Length > sizeCap)
            File.Move(path, path + ".old", overwrite: true);
        File.AppendAllText(path, line);
    }
}
