namespace Quillmoor.Engine;

/// <summary>
/// The wind that sways the lit surfaces: each vertex is carried to and fro by its <see cref="Vertex.Sway"/>. The world's program
/// is handed the gust from here, so that what it draws and what picking meets sway as one; picking meets what sways where a
/// picture drew it, at the seconds that picture was drawn at, and where nothing is drawn, wherever a gust carries it.
/// </summary>
public static class Wind
{
    /// <summary>Radians of a gust a second.</summary>
    private const float Pace = 1.9f;

    /// <summary>Radians of a gust a world unit east and north, so that the plants of a field are not all in step.</summary>
    private const float EastStep = 0.11f, NorthStep = 0.07f;

    /// <summary>The way that a gust carries a vertex, by its sway: mostly east, a little north.</summary>
    private static readonly Vector3 Way = new(0.85f, 0, 0.5f);

    /// <summary>A gust's radians a second and a world unit east and north, handed so to the world's program.</summary>
    public static Vector3 Gust => new(Pace, EastStep, NorthStep);

    /// <summary>The way that a gust carries a vertex across the ground, east and north, handed so to the world's program.</summary>
    public static Vector2 GustWay => new(Way.X, Way.Z);

    /// <summary>
    /// The seconds played at which the picture that picking looks at was drawn: the one being made unless a press is judged by
    /// what an earlier one showed.
    /// </summary>
    internal static double Seconds => Runtime.Current.State<Seen>().Seconds ?? Time.Elapsed;

    /// <summary>Where the wind has carried a point of the world that may sway so far, at that time.</summary>
    /// <param name="seconds">Seconds played; the world's program reads them as a float, and so do we.</param>
    public static Vector3 Carried(Vector3 placed, float sway, double seconds) => sway == 0 ? placed
        : placed + sway * MathF.Sin((float)seconds * Pace + placed.X * EastStep + placed.Z * NorthStep) * Way;

    /// <summary>How far, and which way, the wind carries a point that may sway so far at the height of a gust; the other way at its ebb.</summary>
    internal static Vector3 Furthest(float sway) => sway * Way;

    /// <summary>Picks with the wind as it blew in a picture drawn at those seconds, if they are given.</summary>
    internal static TResult AsAt<TState, TResult>(double? seconds, TState state, Func<TState, TResult> pick)
    {
        var seen = Runtime.Current.State<Seen>();
        var before = seen.Seconds;
        seen.Seconds = seconds ?? before;
        try
        {
            return pick(state);
        }
        finally
        {
            seen.Seconds = before;
        }
    }

    private sealed class Seen
    {
        public double? Seconds { get; set; }
    }
}
