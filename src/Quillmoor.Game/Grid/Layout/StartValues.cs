/*
 * Supplies fixed starting values, and the server time in Unix milliseconds, read afresh at each
 * call.
 */
namespace Quillmoor.Grid;

internal static class StartValues // PENDING: these are GameControl's
{
    public static int siloInitialStorage => 100;
    public static int barnInitialStorage => 100;
    public static long FTUE_Experiment_Flag => 0;
    public static long ServerTime => Runtime.Current.Options.Calendar.GetUtcNow().ToUnixTimeMilliseconds();
}
