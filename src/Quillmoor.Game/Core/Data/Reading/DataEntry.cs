using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Quillmoor.Core;

/// <summary>A value, list or table in a data file. It knows where it stands, so that every complaint names the place.</summary>
public sealed class DataEntry(string file, string path, string key, YamlNode node)
{
    /// <summary>The name that the entry goes by in its table.</summary>
    public string Key => key;

    public string Text => node is YamlScalarNode { Value: { } text } ? text : throw Fault("must be a single value");

    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Fault("must be a whole number");

    public float Float => float.TryParse(Text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
        ? value
        : throw Fault("must be a number");

    public int[] Ints => [.. Items.Select(item => item.Int)];

    /// <summary>Two numbers, in a list or with a space between them, or one that stands for both.</summary>
    public (int X, int Y) Pair => (node is YamlSequenceNode ? Ints : [.. Words.Select(word => word.Int)]) switch
    {
        [var both] => (both, both),
        [var x, var y] => (x, y),
        _ => throw Fault("must be two numbers"),
    };

    public IEnumerable<DataEntry> Items => node is YamlSequenceNode { Children.Count: > 0 } list
        ? list.Children.Select((item, index) => Child($"{index + 1}", item))
        : throw Fault("must be a list with something in it");

    public IEnumerable<DataEntry> Rows => Table.Children.Select(row => Child(row.Key.ToString(), row.Value));

    /// <summary>The entry's own name, as a value to read.</summary>
    public DataEntry Name => Holding(key);

    private IEnumerable<DataEntry> Words => Text.Split(' ').Select(Holding);

    private YamlMappingNode Table => node as YamlMappingNode ?? throw Fault("must be a table");

    public DataEntry this[string name] => Find(name) ?? throw Fault($"lacks \"{name}\"");

    public DataEntry? Find(string name) => Table.Children.TryGetValue(new YamlScalarNode(name), out var child) ? Child(name, child) : null;

    public bool Flag(string name) => Find(name)?.Text switch
    {
        null or "false" => false,
        "true" => true,
        _ => throw this[name].Fault("must be true or false"),
    };

    public T As<T>() where T : struct, Enum =>
        Enum.IsDefined(typeof(T), Text) ? Enum.Parse<T>(Text) : throw Fault($"\"{Text}\" is no {typeof(T).Name}");

    public ContentException Fault(string problem) => new(new ContentFault(file, path, problem));

    private DataEntry Holding(string text) => new(file, path, key, new YamlScalarNode(text));

    private DataEntry Child(string name, YamlNode child) => new(file, path == "" ? name : $"{path}.{name}", name, child);
}
