namespace Brakk.Dev;

/// <summary>One verb of <c>./dev</c>. Every class that implements this is found by itself.</summary>
internal interface IDevCommand
{
    string Name { get; }

    /// <summary>The arguments, as the usage text shows them.</summary>
    string Arguments { get; }

    string Summary { get; }

    /// <returns>The process's exit code.</returns>
    /// <exception cref="UsageException">The arguments make no sense.</exception>
    int Run(CommandLine line);
}
