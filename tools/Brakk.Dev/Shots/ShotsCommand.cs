/*
 * Runs the chosen features in the chosen languages and reports through the exit code whether they
 * all succeeded. The command line is read to its end before the window opens, so a mistyped option
 * costs no run. One window and one letterbox serve all pictures, while each feature gets a new
 * Studio.
 */
namespace Brakk.Dev;

internal sealed class ShotsCommand : IDevCommand
{
    public string Name => "shots";

    public string Arguments => "DIR [--language NAME] [--height PIXELS] [FEATURE...]";

    public string Summary => "Pictures of every screen, or those of some features, as DIR/<language>/<screen>.png.";

    public int Run(CommandLine line)
    {
        int height = line.Number("--height", (int)Screen.Height);
        Language[] languages = line.Option("--language") switch
        {
            null => [Language.EN_GB, Language.ZH_CN, Language.ZH_TW],
            var name when Enum.TryParse(name, out Language one) => [one],
            var name => throw new UsageException($"there is no language {name}"),
        };
        string folder = line.Word("the folder");
        IShots[] chosen = Discovery.Named<IShots>(line.Words(), "Shots");
        line.Finish();

        using var window = GameWindow.Open();
        // The width follows from the height in the screen's proportions, cut to a whole pixel.
        var box = new Letterbox((int)(height * Screen.Width / Screen.Height), height);
        // Counting calls TryTake for each pair of language and feature, so one failure does not
        // stop the rest.
        int failures = languages.Sum(language => chosen.Count(shots => !TryTake(shots, new Studio(window, box, folder, language))));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Turns a HarnessException into a counted failure; other exceptions end the command.
    /// </summary>
    private static bool TryTake(IShots shots, Studio studio)
    {
        try
        {
            shots.Take(studio);
            return true;
        }
        catch (HarnessException failure)
        {
            Console.Error.WriteLine($"{shots.GetType().Name} failed: {failure}");
            return false;
        }
    }
}
