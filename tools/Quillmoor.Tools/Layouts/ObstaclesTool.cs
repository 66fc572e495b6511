/*
 * Offers the "obstacles" command, whose subcommands place and scatter differ only in how they come
 * by a list of placements. Both pass that step as a function to Writing, which attaches the run
 * and its seed. ExportObstacleData then finds the layout's section in the file, prepares the free
 * land, calls the function and puts the drawn map in the section's place. The three options in the
 * fields are recursive, so they can be given after either subcommand.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmoor.Tools;

/// <summary>Replaces one of the layouts in the obstacles' data file, and leaves the rest of that file as it is.</summary>
public sealed class ObstaclesTool : ITool
{
    /// <summary>
    /// This layout has its own land and is planned without the homestead's buildings and plots.
    /// </summary>
    private const string Fair = "fair";

    private readonly Option<FileInfo> into = new("--into")
    {
        Description = "The data file, such as content/data/obstacles.yaml.", Required = true, Recursive = true,
    };

    private readonly Option<string> layout = new("--layout") { Description = "The layout to replace.", DefaultValueFactory = _ => "main", Recursive = true };
    private readonly Option<int> seed = new("--seed") { Description = "Another seed gives other draws.", Recursive = true };

    public Command Describe() =>
        new("obstacles", "Writes the obstacle layout of a new farm.") { into, layout.AcceptOnlyFromAmong("main", "trial", Fair), seed, Place(), Scatter() };

    /// <summary>
    /// The last two words are the coordinates and all before them is the name, so "old TreePine
    /// 12.5 -40" gives "old TreePine" at x 12.5, z -40. The invariant culture keeps the point as
    /// the decimal sign on any machine.
    /// </summary>
    private static HandPlaced Parse(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [.. var name, var east, var north]
        && float.TryParse(east, CultureInfo.InvariantCulture, out float x) && float.TryParse(north, CultureInfo.InvariantCulture, out float z)
            ? new HandPlaced(string.Join(' ', name), new Vector3(x, 0, z))
            : throw new ToolException($"\"{line}\" is not a name followed by x and z.");

    private static Option<float[]> Pair(string name, string description, float x, float z) => new(name)
    {
        Description = description, Arity = new(2, 2), AllowMultipleArgumentsPerToken = true, DefaultValueFactory = _ => [x, z],
    };

    private Command Place()
    {
        var list = new Argument<FileInfo>("list") { Description = "One obstacle a line: a name that holds its kind, then the x and z of its middle." };
        var shake = new Option<bool>("--shake") { Description = "Move each a little first, to try the snapping." };
        return Writing(new Command("place", "Snaps hand-placed obstacles to the grid.") { list, shake }, (call, site) =>
        {
            // The whole list is parsed before anything is placed, so a malformed line stops the
            // run early. Blank lines are skipped.
            HandPlaced[] obstacles = [.. File.ReadLines(call.GetRequiredValue(list).FullName).Where(line => line.Trim() != "").Select(Parse)];
            return ObstaclesPlacer.PlaceObstaclesInGrid(call.GetValue(shake) ? ObstaclesPlacer.TestMoveGrid(obstacles) : obstacles, site);
        });
    }

    private Command Scatter()
    {
        var center = Pair("--center", "The x and z of the middle of the box.", 75, 50);
        var size = Pair("--size", "The box's extent along x and z.", 310, 300);
        string[] names = ["--swamps", "--trees", "--rocks", "--small-trees", "--small-rocks"];
        // Zip pairs by position, so the names must follow the order of ObstaclesRandomGen.Kinds,
        // where the swamp is first and the small rock last. A kind without a name would be missing
        // here, and looking up its count would throw. An option left out counts as 0.
        var counts = ObstaclesRandomGen.Kinds.Zip(names).ToDictionary(pair => pair.First, pair => new Option<int>(pair.Second) { Description = "How many." });
        var scatter = new Command("scatter", "Scatters obstacles at random inside a box.") { center, size };
        counts.Values.ToList().ForEach(scatter.Options.Add);
        return Writing(scatter, (call, site) =>
            new ObstaclesRandomGen(site, new(call.GetRequiredValue(center)), new(call.GetRequiredValue(size))).GenerateObstacles(kind => call.GetValue(counts[kind])));
    }

    private Command Writing(Command command, Func<ParseResult, SitePlan, List<Placement>> make)
    {
        command.SetAction(call => ToolRun.Run(call, () => ExportObstacleData(call, site => make(call, site)), call.GetValue(seed)));
        return command;
    }

    private void ExportObstacleData(ParseResult call, Func<SitePlan, List<Placement>> make)
    {
        var (file, name) = (call.GetRequiredValue(into), call.GetRequiredValue(layout));
        string text = File.ReadAllText(file.FullName);
        // Matches the lines below the heading that are indented by two spaces or more, up to the
        // first that is not. The lookbehind keeps the heading itself out of the match, so it
        // survives the replacement. The heading has to end in a bare line feed.
        var section = Regex.Match(text, $@"(?<=^{name}:\n)(  .*\n?)+", RegexOptions.Multiline);
        if (!section.Success)
        {
            throw new ToolException($"{file.Name} has no layout named {name}.");
        }

        // Turns the file's own legend round, from letter to kind into kind to letter, so the map
        // uses the letters its readers know. A placed kind that the legend lacks throws while the
        // map is drawn, before the file is written.
        var letters = new DataFiles(new Dictionary<string, string> { [file.Name] = text })[file.Name]["legend"].Rows
            .ToDictionary(row => row.As<GridElement>(), row => row.Key[0]);
        Func<int, int, bool> isLand = name == Fair ? Fairground.IsBuildable : FarmMap.IsBuildable;
        // Homestead.Plan does not take the first fields and the first coop by itself, so they are
        // passed in to keep obstacles off them.
        var places = make(name == Fair ? new SitePlan(Data_Manager.instance, isLand) : Homestead.Plan([.. GridHelper.FirstFields, GridHelper.FirstCoop]));
        string map = string.Concat(MapWriter.Lines(places, isLand, place => letters[place.Kind]).Select(line => $"  {line}\n"));
        // The map's lines were indented by two spaces, so the next run finds the section again.
        // Writing comes last, which leaves the file unchanged if an obstacle does not fit.
        File.WriteAllText(file.FullName, text.Remove(section.Index, section.Length).Insert(section.Index, map));
        Journal.Info($"The layout {name} now holds {places.Count} obstacles. Run check-content on it.");
    }
}
