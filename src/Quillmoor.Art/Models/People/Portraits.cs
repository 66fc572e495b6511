using System.Collections.Frozen;

namespace Quillmoor.Art;

/// <summary>
/// Head and shoulders of each character, by the name of their model. Each is drawn from the model without a graphics card, which
/// takes a good part of a second, so what is drawn is kept.
/// </summary>
public static class Portraits
{
    private const float OutlineShare = 0.011f;

    private static readonly FrozenDictionary<string, Sprite> ByName =
        Cast.People.ToFrozenDictionary(
            person => person.Name, Sprite (person) => new KeptSprite(new OutlinedSprite(person.ToPortrait(), Cocoa, OutlineShare)));

    public static IEnumerable<string> Names => Cast.People.Select(person => person.Name);

    /// <summary>A stranger gets the plain player's icon.</summary>
    public static Sprite Of(string name) => ByName.GetValueOrDefault(name) ?? Icons.Get("player");
}
