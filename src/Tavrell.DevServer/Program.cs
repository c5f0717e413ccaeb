/*
 * Runs the server as a console program until SIGINT or SIGTERM completes a task that the main flow
 * awaits. Leaving the try block then disposes the host, and the exit code is 0, or 1 when a
 * ServerStartException was caught.
 */
using System.Runtime.InteropServices;
using Tavrell.DevServer;

if (args is ["--help" or "-h"])
{
    Console.WriteLine(StandAloneOptions.Usage);
    return 0;
}

// Asynchronous continuations keep the shutdown from running inside the signal handler.
var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true));
try
{
    var (options, keyFile) = StandAloneOptions.Read(args);
    await using var host = await ServerHost.StartAsync(options, logs.CreateLogger("server"));
    // Written only after a successful start, so a failed one leaves the key file alone.
    if (keyFile is not null) StandAloneOptions.KeepKey(keyFile, options.ApiKey);
    Console.WriteLine($"Listening: web root {host.WebRoot}, game port {host.GamePort}. Ctrl+C stops the server.");
    if (keyFile is not null) Console.WriteLine($"Clients need the key in {keyFile}");
    await stop.Task;
    return 0;
}
catch (ServerStartException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

void Stop(PosixSignalContext signal)
{
    // Without this the signal's default action would end the process before the host is disposed.
    signal.Cancel = true;
    stop.TrySetResult();
}
