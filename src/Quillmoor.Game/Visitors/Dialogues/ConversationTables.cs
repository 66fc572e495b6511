using System.Xml.Linq;

namespace Quillmoor.Visitors;

/// <summary>Reads the tables that say which text keys each character speaks.</summary>
internal static class ConversationTables
{
    /// <summary>Null when the table is missing or is another kind of list.</summary>
    public static List<T>? Read<T>(string table, string root, string entry, string missingMessage, Func<XElement, T> read)
    {
        var path = ContentFiles.PathOf($"{table}.xml");
        if (!File.Exists(path))
        {
            Journal.Error(missingMessage);
            return null;
        }
        return XDocument.Load(path).Element(root)?.Elements(entry).Select(read).ToList();
    }

    public static int Number(this XElement parent, string name) => (int?)parent.Element(name) ?? 0;
}
