/*
 * Takes a launch from its flags to an exit code: wrong flags or an unusable data folder end it
 * with 2, the usage text with 0, and otherwise the chosen run's own result is returned.
 */
using App;
using Engine;

var (options, error) = LaunchOptions.Parse(args);
if (options is null)
{
    // a wrong flag gets its one line; --help the whole usage
    Console.Error.WriteLine(string.IsNullOrEmpty(error) ? LaunchOptions.Usage : $"SalonCare: {error} (--help lists the flags)");
    return string.IsNullOrEmpty(error) ? 0 : 2;
}

var dataDir = options.DataDir ?? Application.DefaultDataFolder;
if (DataFolder.Problem(dataDir) is { } problem)
{
    Console.Error.WriteLine($"SalonCare: the data folder cannot be used: {problem}. Name another with --data-dir.");
    return 2;
}
RunFolders.KeepPhotos(options, dataDir);
// Tested before Headless, so it wins when both are set.
if (options.RealMouse) return RealMouseRun.Run(options, args, dataDir);
return options.Headless ? HeadlessRun.Run(options, args, dataDir) : WindowRun.Run(options, args, dataDir);
