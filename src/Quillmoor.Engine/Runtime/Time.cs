namespace Quillmoor.Engine;

public static class Time
{
    /// <summary>Seconds since the last frame.</summary>
    public static float Delta => Runtime.Current.DeltaTime;

    /// <summary>Seconds played; stands still during a pause.</summary>
    public static double Elapsed => Runtime.Current.Elapsed;

    public static long Frame => Runtime.Current.Frame;

    /// <summary>The device's clock and time zone.</summary>
    public static TimeProvider Calendar => Runtime.Current.Options.Calendar;
}
