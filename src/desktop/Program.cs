using Corvane.Desktop;

NativeHeap.Tune();
try
{
    // Most launches have no arguments, and loading the parser would only delay their first frame.
    var options = args.Length == 0 ? new LaunchOptions(LaunchOptions.DefaultDataDir) : CommandLine.Parse(args, Console.Out);
    if (options is not null)
        Launcher.Run(options);
    return 0;
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine($"corvane: {refusal.Message}");
    return 1;
}
