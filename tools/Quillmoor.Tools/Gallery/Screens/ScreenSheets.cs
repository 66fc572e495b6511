/*
 * Saves a picture at the stops of the screen tours, either as a gallery sheet in four languages or
 * as a command in one. Both ways end in the private Write, which runs a tour from the start for
 * each language, because ScreenTours.Run creates a new game.
 */
using System.CommandLine;
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>Every stop of every tour, in English and in the three languages that strain a layout most.</summary>
public sealed class ScreenSheets : IGallerySheet, ITool
{
    private static readonly Language[] Languages = [Language.English, Language.DE, Language.RU, Language.JP];

    public string Name => "screens";

    /// <summary>
    /// Passes no window size, so the workbench keeps its own.
    /// </summary>
    public void Write(string directory) => Write(Path.Combine(directory, Name), "", Languages);

    public Command Describe()
    {
        var directory = new Argument<string>("directory") { Description = "Where the pictures go." };
        var tour = new Option<string>("--tour") { Description = "Only the tours whose name contains this text." };
        var language = new Option<Language>("--language") { DefaultValueFactory = _ => Language.English };
        var size = new Option<string>("--size") { Description = "The window's pixels, such as 960x540.", DefaultValueFactory = _ => "1280x720" };
        var command = new Command("screens", "Photographs the game's screens in one language.") { directory, tour, language, size };
        command.SetAction(line =>
        {
            // Splits a size such as 960x540 into 960 and 540; text that is not a number throws.
            var pixels = line.GetValue(size)!.Split('x').Select(float.Parse).ToArray();
            Write(line.GetRequiredValue(directory), line.GetValue(tour) ?? "", [line.GetValue(language)], new Vector2(pixels[0], pixels[1]));
        });
        return command;
    }

    private static void Write(string directory, string filter, Language[] languages, Vector2? pixels = null)
    {
        foreach (var tour in ScreenTours.All.Where(tour => tour.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
        {
            foreach (var language in languages)
            {
                // Only the file name is put in lower case, not the directory: DockTour at
                // sailing-in in English gives dock-sailing-in-english.png. Stop names must differ
                // within a tour, or a later picture would replace an earlier one.
                ScreenTours.Run(tour, language, pixels, (game, stop) =>
                    Screenshots.Save(game.Runtime, Path.Combine(directory, $"{tour.Name.Replace("Tour", "")}-{stop}-{language}.png".ToLowerInvariant())));
            }
        }
    }
}
