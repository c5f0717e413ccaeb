/*
 * Starts the game and returns 0, or 1 when a StartException stops it. Help is answered before any
 * setting is read, so a bad setting cannot block it.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Desktop;
using Tavrell.Engine;

if (args.Any(arg => arg is "--help" or "-h"))
{
    Console.WriteLine(OptionReader.Help);
    DesktopNotice.Help(OptionReader.BoxHelp);
    return 0;
}

// Tells the outer handler that the log has already put the reason on the console.
var logged = false;
try
{
    var options = OptionReader.Read(args, Environment.GetEnvironmentVariable);
    using var claim = new DataFolderClaim(options.DataFolder);
    using var log = new FileLog(Path.Combine(options.DataFolder, "tavrell.log"), options.LogLevel, TimeProvider.System, Console.Error);
    AppDomain.CurrentDomain.UnhandledException += (_, e) => log.LogCritical(e.ExceptionObject as Exception, "The game crashed");
    try
    {
        DesktopGame.Play(options, log);
    }
    catch (StartException e)
    {
        // The log writes the line on the console as well.
        log.LogError("The game cannot start: {Reason}", e.Message);
        logged = true;
        // Leaving this scope disposes the log and then the claim before the notice appears.
        throw;
    }
    return 0;
}
catch (StartException e)
{
    if (!logged) Console.Error.WriteLine($"tavrell: {e.Message}");
    DesktopNotice.StartFailed(e.Message);
    return 1;
}
