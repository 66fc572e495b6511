/*
 * Finds the picture of a model by its name among the icons.
 */
namespace Quillmoor.Core;

internal static class Pictures
{
    public static Sprite OfModel(string name) => Icons.Get(name); // PENDING
}
