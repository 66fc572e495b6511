namespace Quillmoor.Engine;

/// <summary>
/// The current game's one <typeparamref name="T"/>. A behaviour counts as absent from the moment its destruction is asked for,
/// so its successor can be created in the same frame and nobody has to clear the slot.
/// </summary>
/// <example><c>public static Market instance => Singleton&lt;Market&gt;.Required;</c></example>
public static class Singleton<T> where T : class
{
    public static T? Existing => Runtime.Current.State<Slot>().Value is { } value and not Behaviour { IsDoomed: true } ? value : null;

    /// <summary>Still answers while the instance is being destroyed, so that others can take their leave of it.</summary>
    public static T Required =>
        Runtime.Current.State<Slot>().Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public static void Set(T? value) => Runtime.Current.State<Slot>().Value = value;

    private sealed class Slot
    {
        public T? Value { get; set; }
    }
}
