/*
 * Covers how passwords are checked on slow workers away from the server loop, and how wrong
 * guesses are limited by name and by address. The SignIn helper starts a request and returns its
 * pending reply, and Answer waits for that reply and parses it. Tests can therefore hold the
 * workers through host.SlowWork, look at the server meanwhile, and then release them.
 * SlowWork.Started, compared before and after, shows whether a refused try cost a password check.
 */
using System.Net;
using System.Text;
using Tavrell.DevServer.Account;

namespace Tavrell.DevServer.Tests.Account;

public sealed class PasswordCheckTests : IDisposable
{
    readonly TestServer host = new();

    public PasswordCheckTests() => host.CreateAccount("lananh88");

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task PasswordsAreCheckedOffTheLoopWhichGoesOnAnswering()
    {
        var nam = host.SignIn("nam");
        // Holding must be set before the sign-ins start, or they could finish before the loop is
        // observed.
        host.SlowWork.Holding = true;
        // None of these is awaited yet, because with the workers held they cannot finish.
        var (wrong, unknown, right) = (SignIn("lananh88", "not-this"), SignIn("nobody", "not-this"), SignIn("lananh88"));

        nam.SendZone(CommandKey.REFRESH);
        Assert.Equal(nam.Chips, nam.Take(CommandKey.REFRESH).GetLong(ParamKey.CHIP));
        Assert.Equal(0, host.Post("/game/init")["off"].Int);
        // The unknown name waits as well, so it takes the same slow path as a real one and does
        // not give itself away by a quick answer.
        Assert.Equal((3, false), (host.SlowWork.Waiting, wrong.IsCompleted || unknown.IsCompleted || right.IsCompleted));

        host.SlowWork.Release();
        Assert.Equal(401, (await Answer(wrong))["code"].Int);
        Assert.Equal(401, (await Answer(unknown))["code"].Int);
        Assert.NotEqual("", (await Answer(right))["token"]["key"].Text);
    }

    [Fact]
    public async Task WrongGuessesAreLimitedByNameUncheckedAndOnePastTheLimitIsToldWhenToTryAgain()
    {
        // The guesses use another casing than the account, so the limit must count both spellings
        // as one name.
        for (var guess = 0; guess < SignInService.GuessesPerName; guess++) await Answer(SignIn("LanAnh88", $"guess{guess}"));
        var started = host.SlowWork.Started;

        // Even the right password is refused, and the next line shows that a change of address
        // does not help.
        Assert.Equal(TooMany("Bạn đã thử quá nhiều lần, hãy thử lại sau 2 phút."), Refusal(await Answer(SignIn("lananh88"))));
        Assert.Equal(TooMany("Bạn đã thử quá nhiều lần, hãy thử lại sau 2 phút."), Refusal(await Answer(SignIn("lananh88", from: "10.0.0.9"))));
        Assert.Equal(started, host.SlowWork.Started);
        // The period divided by the limit is the time after which one try comes back, so there is
        // no need to wait out the whole period.
        host.Advance(SignInService.GuessPeriod / SignInService.GuessesPerName);
        Assert.NotEqual("", (await Answer(SignIn("lananh88")))["token"]["key"].Text);
    }

    [Fact]
    public async Task AnAddressIsLimitedOverManyNamesButNotForANameThatSignedInRightlyFromIt()
    {
        host.CreateAccount("minhtu99");
        // This right sign-in must come before the failures, since it is what later exempts this
        // name at this address.
        Assert.NotEqual("", (await Answer(SignIn("lananh88", from: "10.0.0.5")))["token"]["key"].Text);
        // Tries that a name's own limit refuses spend none of its address's.
        for (var guess = 0; guess < SignInService.GuessesPerAddress; guess++) await Answer(SignIn("nobody", from: "10.0.0.5"));
        var started = host.SlowWork.Started;
        // The loop above used up only GuessesPerName of the address's tries. This one uses the
        // rest, with a new name each time so that no name's own limit gets in the way. With limits
        // of 10 and 30, for example, it would make 20 tries, all of them checked.
        for (var guess = SignInService.GuessesPerName; guess < SignInService.GuessesPerAddress; guess++)
            await Answer(SignIn($"name{guess}", from: "10.0.0.5"));
        Assert.Equal(started + SignInService.GuessesPerAddress - SignInService.GuessesPerName, host.SlowWork.Started);

        // The account and password are good, but this name has not signed in from this address
        // before. From another address it gets in.
        Assert.Equal(TooMany("Có quá nhiều lần đăng nhập sai từ mạng này, hãy thử lại sau 1 phút."), Refusal(await Answer(SignIn("minhtu99", from: "10.0.0.5"))));
        Assert.NotEqual("", (await Answer(SignIn("minhtu99", from: "10.0.0.6")))["token"]["key"].Text);
        Assert.NotEqual("", (await Answer(SignIn("lananh88", from: "10.0.0.5")))["token"]["key"].Text);
    }

    static (int, string) TooMany(string message) => (401, message);

    static (int, string) Refusal(JsonTree answer) => (answer["code"].Int, answer["msg"].Text);

    /// <summary>
    /// With one worker and one waiting place, two calls fill everything and the third is refused at
    /// once. When the gate opens both finish, and the last line shows that their places are free
    /// again.
    /// </summary>
    [Fact]
    public async Task TooMuchWaitingWorkIsTurnedAwayAsBusy()
    {
        var workers = new SlowWorkers(atOnce: 1, waitingAtMost: 1);
        using var gate = new ManualResetEventSlim();
        // Both hold until the gate opens, whichever the pool starts first, so that neither is done before the third arrives.
        var held = new[] { workers.Run(() => gate.Wait(SocketClient.Patience)), workers.Run(() => gate.Wait(SocketClient.Patience)) };

        await Assert.ThrowsAsync<ServerBusyException>(() => workers.Run(() => true));
        gate.Set();
        await Task.WhenAll(held);
        Assert.True(await workers.Run(() => true));
    }

    /// <summary>
    /// Calls the web layer directly, which lets a test choose the sender's address and keep the
    /// reply pending. Both values are URL-encoded because the body is a form.
    /// </summary>
    Task<WebReply> SignIn(string name, string password = TestServer.Password, string from = "127.0.0.1") => host.Server.Web.Serve(new WebQuery(
        "POST", "tavrell.test", "/api/v1/users/login", TestServer.ApiKey, "",
        $"username={WebUtility.UrlEncode(name)}&pwd={WebUtility.UrlEncode(password)}", from));

    static async Task<JsonTree> Answer(Task<WebReply> reply) =>
        JsonTree.Parse(Encoding.UTF8.GetString((await reply.WaitAsync(TimeSpan.FromSeconds(30))).Body));
}
