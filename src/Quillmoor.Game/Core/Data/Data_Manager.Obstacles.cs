/*
 * Turns the obstacle maps of obstacles.yaml into numbered grid elements for the farm and the fair.
 * ReadObstacles stores each map once, and the public methods hand a stored map to Deploy together
 * with the caller's counter.
 */
namespace Quillmoor.Core;

public sealed partial class Data_Manager
{
    public readonly record struct StrObstacleConfig(GridElement ObstacleDef, (int X, int Y) coords)
    {
        public Placement Place => new(ObstacleDef, coords.X, coords.Y);
    }

    /// <summary>The obstacles of a new farm, by the group of the first-steps trial that the player is in.</summary>
    public List<GridEleBase> GetObstaclesForDeploy(ref int counter) => GameControl.control.FTUE_Experiment_Flag switch
    {
        0 or 2 => Deploy(ObstaclesConfig_Main, ref counter),
        1 or 3 => Deploy(ObstaclesConfig_Main_Test, ref counter),
        _ => [],
    };

    public List<GridEleBase> GetObstaclesForDeploy_Fair(ref int counter) => Deploy(ObstaclesConfig_Fair, ref counter);

    /// <summary>
    /// Builds new elements on each call, so a caller may change them without touching the stored
    /// layout.
    /// </summary>
    private static List<GridEleBase> Deploy(SO_ObstacleConfig layout, ref int counter) =>
        GridHelper.Numbered(layout.ObstaclesConfig, ref counter, (obstacle, id) => new GridEleBase().At(obstacle.Place, id));

    /// <summary>
    /// All layouts of the file share its one legend.
    /// </summary>
    private static SO_ObstacleConfig ReadObstacles(DataEntry file, string layout) => new()
    {
        ObstaclesConfig = [.. MapReader.Read(file[layout], file["legend"]).Select(at => new StrObstacleConfig(at.Kind, (at.X, at.Y)))],
    };
}
