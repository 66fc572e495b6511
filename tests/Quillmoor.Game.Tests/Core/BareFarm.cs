/*
 * Gives tests a new player's data, the managers that work on it and a record of analytics, without
 * loading a scene. The constructor needs the TestGame first, then registers Tracked as the sink,
 * creates the player and starts analytics. Disposing the farm disposes the game beneath it.
 */
namespace Quillmoor.Game.Tests.Core;

/// <summary>A new player's data and the managers around it, with no scene. It listens to analytics.</summary>
public sealed class BareFarm : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so Game and Tracked exist by the time the sink
    /// is provided.
    /// </summary>
    public BareFarm()
    {
        Game.Runtime.Provide<IAnalyticsSink>(Tracked);
        new Node("GameControl").Add<GameControl>().CreateLocalDataForNewPlayer();
        AnalyticsService.Initialize(new CorvaneAnalyticsTracker());
    }

    public TestGame Game { get; } = TestGame.Empty();
    public GameControl Control => GameControl.control;
    public PlayerData Player => Control.playerData;
    public InventoryManager Inventory => InventoryManager.Instance;
    /// <summary>
    /// Holds events in the order they were sent. Events turns each into a line, leaving out the
    /// first eight parameters and writing numbers with a leading #.
    /// </summary>
    public EventList Tracked { get; } = [];

    /// <summary>Each tracked event with the values of its own parameters.</summary>
    public IEnumerable<string> Events => Tracked.Select(sent =>
        string.Join(' ', sent.Parameters.Skip(8).Select(parameter => parameter.Text ?? $"#{parameter.Number}").Prepend(sent.Name)));

    public string PathOf(string file) => Path.Combine(Game.DataFolder, file);

    /// <summary>
    /// Reads the file on disk, so it shows what was last saved and not the player in memory.
    /// </summary>
    public PlayerData Stored(string file = "OfflineData.dat") => SaveFormat.Read<PlayerData>(File.ReadAllBytes(PathOf(file)));

    public void Dispose() => Game.Dispose();

    public sealed class EventList : List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)>, IAnalyticsSink
    {
        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Add((name, parameters));
    }
}
