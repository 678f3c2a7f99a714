using Brakk.Dev;

IDevCommand[] commands =
[
    .. typeof(IDevCommand).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IDevCommand)))
        .Select(type => (IDevCommand)Activator.CreateInstance(type)!)
        .OrderBy(command => command.Name),
];

IDevCommand? chosen = commands.FirstOrDefault(command => command.Name == args.FirstOrDefault());
try
{
    return (chosen ?? throw new UsageException("which command?")).Run(new CommandLine(args.Skip(1)));
}
catch (UsageException problem)
{
    Console.Error.WriteLine($"dev: {problem.Message}");
    foreach (IDevCommand command in chosen == null ? commands : [chosen])
        Console.Error.WriteLine($"  ./dev {command.Name} {command.Arguments}\n      {command.Summary}");
    return 2;
}
