/*
 * Runs the server on loopback sockets with a temporary data folder, and checks what clients, a
 * second start and the file system see of it. Most tests start ServerHost inside the test process;
 * Program launches the server as a process of its own where an exit code or a kill matters. xUnit
 * creates the class anew for each case, so no two cases share a folder. Several tests start the
 * server more than once on the same folder, and each host must be stopped before the next one can
 * start.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Tavrell.DevServer.Tests;

/// <summary>The server on real sockets and real files.</summary>
public sealed class ServerHostTests : IDisposable
{
    readonly ServerOptions options = new()
    {
        DataFolder = Directory.CreateTempSubdirectory("tavrell-server-").FullName,
        ApiKey = TestServer.ApiKey,
    };

    /// <summary>
    /// The hosts are stopped by the await using in each test before this runs, so the files are
    /// closed when the folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(options.DataFolder, recursive: true);

    [Fact]
    public async Task ClientsSignInChatAndNoticeTheServerStopping()
    {
        var host = await ServerHost.StartAsync(options);
        using var lan = await SocketClient.SignIn(host.WebRoot, "device-a");
        using var nam = await SocketClient.SignIn(host.WebRoot, "device-b");
        // Kept for after the host is disposed, when a late client tries the same port.
        var gamePort = host.GamePort;
        // Ends the server at the closing brace with lan still connected, so that its loss of the
        // link can be observed below.
        await using (host)
        {
            lan.Link.Send(new GamePacket("jcr"));
            var room = (await lan.Next<RealtimeEvent.RoomJoined>()).Room;
            nam.Link.Send(new GamePacket("jcr"));
            // lan joined first and waits for nam's entry, so nam is surely in the room when the
            // message is sent.
            await lan.Next<RealtimeEvent.UserEntered>();
            // The 20,000 numbers make the message too long to arrive in one read, so its pieces
            // must be joined correctly.
            lan.Link.SendPublicMessage("Xin chào", new DataObject { ["spansManyReads"] = new int[20_000] }, room);
            Assert.Equal("Xin chào", (await nam.Next<RealtimeEvent.PublicMessage>()).Message.Text);

            nam.Link.Disconnect();
            await lan.Next<RealtimeEvent.UserLeft>();
            // Scheduled and not sent at once, so the answer also shows that the server's timers
            // run on real time.
            await host.OnLoop(server => server.Scheduler.After(0.01, () => server.Zone.Announce(2, "Xin chào")));
            Assert.Equal("2#Xin chào", (await lan.Next<RealtimeEvent.AdminMessage>()).Text);
        }

        await lan.Next<RealtimeEvent.ConnectionLost>();
        using var late = new SocketClient(gamePort);
        Assert.False((await late.Next<RealtimeEvent.Connection>()).Success);
    }

    [Theory]
    [InlineData(3, WebSocketMessageType.Binary)]
    [InlineData(3, WebSocketMessageType.Text)]
    [InlineData(FrameCodec.MaxFrameBytes + 1, WebSocketMessageType.Binary)]
    public async Task ABadFrameClosesOnlyItsOwnLink(int size, WebSocketMessageType type)
    {
        await using var host = await ServerHost.StartAsync(options);
        using var lan = await SocketClient.SignIn(host.WebRoot, "device-a");
        using var patience = new CancellationTokenSource(SocketClient.Patience);
        using var intruder = new ClientWebSocket { Options = { Proxy = null } };
        await intruder.ConnectAsync(new Uri($"ws://127.0.0.1:{host.GamePort}"), patience.Token);
        // The 3-byte frames are sent complete. The oversized one is left without its end, so the
        // server has to close the link on size alone and cannot wait for the rest.
        await intruder.SendAsync(new byte[size], type, endOfMessage: size < FrameCodec.MaxFrameBytes, patience.Token);

        Assert.Equal(WebSocketMessageType.Close, (await intruder.ReceiveAsync(new byte[16], patience.Token)).MessageType);
        Assert.True(await lan.Chips() > 0);
    }

    [Fact]
    public async Task AFailedStartLeavesOnlyWhatItFound()
    {
        // Port 0 lets the system choose a free port, which this listener then holds so that the
        // server cannot have it.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var port = ((IPEndPoint)squatter.LocalEndpoint).Port;
        var fresh = Path.Combine(options.DataFolder, "fresh");

        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(options with { GamePort = port }));
        Assert.Contains($"{port}", refusal.Message);
        // This folder existed before the failed start, so it stays but must be empty; the folder
        // named fresh did not exist and must be gone again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(options.DataFolder));
        using (var program = Program("--data-dir", fresh, "--web-port", "0", "--game-port", $"{port}"))
        {
            await program.WaitForExitAsync().WaitAsync(SocketClient.Patience);
            Assert.Equal(1, program.ExitCode);
        }
        Assert.False(Directory.Exists(fresh));
        await using var host = await ServerHost.StartAsync(options);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    public async Task ADamagedDatabaseIsReportedAndLeftAsItIs(double at)
    {
        var file = Path.Combine(options.DataFolder, "server.db");
        await using (var host = await ServerHost.StartAsync(options))
        {
            // Twenty accounts put data in the file before a page of it is overwritten.
            for (var device = 0; device < 20; device++) await SocketClient.Post(host.WebRoot, "/users/quicklogin", $"device_id=d{device}");
        }
        var damaged = await File.ReadAllBytesAsync(file);
        const int Page = 4096;
        // Overwrites one whole page. In a file of 40 pages, 0.5 hits page 20 and 0.99 gives 39.6,
        // cut to 39, the last one counting from 0.
        Array.Fill(damaged, (byte)'x', (int)(damaged.Length / Page * at) * Page, Page);
        await File.WriteAllBytesAsync(file, damaged);

        Assert.Contains(file, (await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(options))).Message);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(file));
        // The exact list also shows that the failed start left no extra file beside the database.
        Assert.Equal(["server.db", "server.lock"], Directory.GetFiles(options.DataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task TheFolderAndItsFilesAreTheOwnersOnly()
    {
        const UnixFileMode Open = UnixFileMode.OtherRead | UnixFileMode.GroupRead | UnixFileMode.OtherExecute | UnixFileMode.GroupExecute;
        await using (await ServerHost.StartAsync(options)) { }
        var file = Path.Combine(options.DataFolder, "server.db");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(options.DataFolder));

        // Access is opened to others on purpose, so the second start has to tighten a folder and
        // file that already exist.
        File.SetUnixFileMode(options.DataFolder, File.GetUnixFileMode(options.DataFolder) | Open);
        File.SetUnixFileMode(file, File.GetUnixFileMode(file) | (Open & ~(UnixFileMode.OtherExecute | UnixFileMode.GroupExecute)));
        await using (await ServerHost.StartAsync(options)) { }
        Assert.Equal(0, (int)((File.GetUnixFileMode(file) | File.GetUnixFileMode(options.DataFolder)) & Open));
    }

    [Fact]
    public async Task TheProgramKeepsASecondCopyOutAndLosesNothingWhenKilled()
    {
        string[] arguments = ["--data-dir", options.DataFolder, "--api-key", options.ApiKey, "--web-port", "0", "--game-port", "0"];
        using var program = Program(arguments);
        JsonTree signIn;
        try
        {
            // The web port was chosen by the system, so the address is read from the first line
            // printed. Waiting for that line also ensures that the program is up before the second
            // start is tried.
            var greeting = await program.StandardOutput.ReadLineAsync().WaitAsync(SocketClient.Patience);
            var webRoot = Regex.Match(greeting ?? "", @"http://[\d.:]+").Value;
            Assert.Contains("in use", (await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartAsync(options))).Message);
            signIn = await SocketClient.Post(webRoot, "/users/quicklogin", "device_id=device-a");
        }
        finally
        {
            // Killed without an orderly stop, and in finally so that a failed check leaves no
            // process behind. The wait after it matters too, as the folder is in use until the
            // process has ended.
            program.Kill();
            await program.WaitForExitAsync();
        }

        await using var host = await ServerHost.StartAsync(options);
        // The owner is looked up by the token from before the kill, so the token must have
        // survived as well as the balance.
        var chips = await host.OnLoop(server => server.Ledger.Balance(server.Tokens.Owner(signIn["token"]["key"].Text)!));
        Assert.Equal(signIn["items"]["chip"].LongOrNull, chips);
    }

    /// <summary>The server program alone, with no key from the environment.</summary>
    static Process Program(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("TAVRELL_API_KEY");
        return Process.Start(start)!;
    }
}
