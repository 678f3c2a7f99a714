/*
 * Hands the remaining arguments to the command whose name equals the first one, and returns its
 * exit code, 2 after a usage error or 1 after a StartException.
 */
using Brakk.Dev;

IDevCommand[] commands = Discovery.All<IDevCommand>();
IDevCommand? chosen = commands.FirstOrDefault(command => command.Name == args.FirstOrDefault());
try
{
    return (chosen ?? throw new UsageException("which command?")).Run(new CommandLine(args.Skip(1)));
}
catch (UsageException problem)
{
    Console.Error.WriteLine($"dev: {problem.Message}");
    // Without a match the usage of each command is listed.
    foreach (IDevCommand command in chosen == null ? commands : [chosen])
        Console.Error.WriteLine($"  ./dev {command.Name} {command.Arguments}\n      {command.Summary}");
    return 2;
}
catch (StartException problem)
{
    Console.Error.WriteLine($"dev: {problem.Message}");
    return 1;
}
