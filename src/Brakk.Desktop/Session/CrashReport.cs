using System.Runtime.InteropServices;

namespace Brakk.Desktop;

internal static class CrashReport
{
    /// <summary>Leaves a report in the data folder and says where it is.</summary>
    public static void Write(string folder, object crash)
    {
#pragma warning disable RS0030 // The report is named for the person who looks for it, in their local time.
        string path = Path.Combine(folder, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.txt");
#pragma warning restore RS0030
        try
        {
            File.WriteAllText(path, $"{RuntimeInformation.OSDescription}\n{RuntimeInformation.FrameworkDescription}\n\n{crash}\n");
            Console.Error.WriteLine($"Brakk has crashed. The report is in {path}");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Brakk has crashed, and no report could be written:\n{crash}");
        }
    }
}
