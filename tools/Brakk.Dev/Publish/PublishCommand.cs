/*
 * Publishes the shipped tables of one language into a content folder through ContentPublisher,
 * which decides whether the version goes up.
 */
using Brakk.Game;

namespace Brakk.Dev;

internal sealed class PublishCommand : IDevCommand
{
    public string Name => "publish";

    public string Arguments => "DIR [--language EN_GB]";

    public string Summary => "Writes the current tables into a content server's folder, as a new version if they have changed.";

    public int Run(CommandLine line)
    {
        string language = line.Option("--language") ?? "EN_GB";
        string folder = line.Word("the folder");
        line.Finish();
        // Checked before Publish, which creates the folder and replaces its files, so that a
        // mistyped language writes nothing there.
        if (!Languages.All.Contains(language))
            throw new UsageException($"--language needs one of {string.Join(", ", Languages.All)}");

        ResVersionDataParam version = new ContentPublisher(folder).Publish(ContentPublisher.ShippedTables(language));
        Console.WriteLine($"{folder} holds content version {version.resVersionName} in {language}.");
        return 0;
    }
}
