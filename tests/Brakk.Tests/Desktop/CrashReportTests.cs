/*
 * Writes two crash reports in quick succession and follows the paths in the log to both, so that a
 * file name made only from the time to the second would fail.
 */
using Brakk.Desktop;

namespace Brakk.Tests;

public sealed class CrashReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brakk-crash-").FullName;

    [Fact]
    public void CrashesInOneSecondEachLeaveTheirOwnReport()
    {
        using (var log = new LogFile(folder))
        using (var report = new CrashReport(folder, log))
        {
            // Within one second, as two threads that fail together would.
            report.Write(new InvalidOperationException("first"));
            report.Write(new InvalidOperationException("second"));
        }

        const string Said = "Brakk has crashed. The report is in ";
        // What follows the phrase on its line is taken whole as the path, so text added after the
        // path in that log message would break the reads below.
        string[] said = [.. File.ReadAllLines(Path.Combine(folder, "brakk.log"))
            .Where(line => line.Contains(Said, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(Said, StringComparison.Ordinal) + Said.Length)..])];
        // Comparing paths shows that the second report did not reuse the first one's file.
        Assert.Equal(2, said.Distinct().Count());
        Assert.Contains("first", File.ReadAllText(said[0]));
        Assert.Contains("second", File.ReadAllText(said[1]));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
