/*
 * Base for the rule sets: Faults runs a subclass's Check, which states each rule through Need, and
 * failed rules pile up in a list instead of stopping the run.
 */
namespace Quillmoor.Tools;

/// <summary>One family of rules about the content.</summary>
public abstract class ContentRules
{
    private readonly List<ContentFault> faults = [];

    /// <summary>
    /// Clearing first and returning a copy keeps a second call from doubling the faults or changing
    /// a list handed out earlier.
    /// </summary>
    public List<ContentFault> Faults()
    {
        faults.Clear();
        Check();
        return [.. faults];
    }

    protected abstract void Check();

    /// <summary>
    /// Takes the condition that must be true, not the one that signals a fault.
    /// </summary>
    protected void Need(bool holds, string file, object entry, string problem)
    {
        if (!holds)
        {
            faults.Add(new ContentFault(file, $"{entry}", problem));
        }
    }

    protected void Need(bool holds, SO_ResourceData good, string problem) => Need(holds, "goods.yaml", good.Resource_Def, problem);

    protected void Need(bool holds, SO_GridElementData element, string problem) =>
        Need(holds, FileOf(element.GridElement_Def), element.GridElement_Def, problem);

    /// <summary>Kinds are numbered by family, and so are the files.</summary>
    protected static string FileOf(GridElement kind) => kind switch
    {
        < GridElement.HarvestGround or (>= GridElement.FishingSpot and < GridElement.AppleTree) => "farmstead.yaml",
        < GridElement.Bakery or (>= GridElement.DogHouse and < GridElement.Expansion2x2) => "growing.yaml",
        < GridElement.TreeRegular => "buildings.yaml",
        _ => "scenery.yaml",
    };

    /// <summary>
    /// Strictly rising: 1, 1 fails, while an empty list or a single value passes.
    /// </summary>
    protected static bool Rises(IEnumerable<int> values) => values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);

    /// <summary>
    /// Passes an empty list, so a required length needs its own rule.
    /// </summary>
    protected static bool Positive(params IEnumerable<int> values) => values.All(value => value > 0);
}
