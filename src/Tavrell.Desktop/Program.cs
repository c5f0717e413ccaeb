using Microsoft.Extensions.Logging;
using Tavrell.Desktop;
using Tavrell.Engine;

if (args.Any(arg => arg is "--help" or "-h"))
{
    Console.WriteLine(OptionReader.Help);
    return 0;
}

try
{
    var options = OptionReader.Read(args, Environment.GetEnvironmentVariable);
    using var claim = new DataFolderClaim(options.DataFolder);
    using var log = new FileLog(Path.Combine(options.DataFolder, "tavrell.log"), options.LogLevel, TimeProvider.System, Console.Error);
    AppDomain.CurrentDomain.UnhandledException += (_, e) => log.LogCritical(e.ExceptionObject as Exception, "The game crashed");
    DesktopGame.Play(options, log);
    return 0;
}
catch (StartException e)
{
    Console.Error.WriteLine($"tavrell: {e.Message}");
    return 1;
}
