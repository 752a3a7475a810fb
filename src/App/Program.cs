using App;
using Engine;

var (options, error) = LaunchOptions.Parse(args);
if (options is null)
{
    if (!string.IsNullOrEmpty(error)) Console.Error.WriteLine($"SalonCare: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return string.IsNullOrEmpty(error) ? 0 : 2;
}

var dataDir = options.DataDir ?? Application.DefaultDataFolder;
if (DataFolder.Problem(dataDir) is { } problem)
{
    Console.Error.WriteLine($"SalonCare: the data folder cannot be used: {problem}. Name another with --data-dir.");
    return 2;
}
RunFolders.KeepPhotos(options, dataDir);
return options.Headless ? HeadlessRun.Run(options, args, dataDir) : WindowRun.Run(options, args, dataDir);
