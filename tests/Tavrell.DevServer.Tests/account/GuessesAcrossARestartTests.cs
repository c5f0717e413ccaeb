/*
 * Runs one account through three server lives on the same data folder to show that the counts of
 * wrong guesses are kept on disk. The first run creates the account and its safe code and spends
 * half of both limits, the second spends the other half, and the third must refuse even the right
 * password and code. The runs must not overlap, so each host is disposed before the next one
 * starts.
 */
using Tavrell.DevServer.Account;
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Tests.Account;

/// <summary>Wrong passwords and wrong safe codes stay counted when the server program starts again on its folder.</summary>
public sealed class GuessesAcrossARestartTests : IDisposable
{
    /// <summary>
    /// Neither secret may equal a guess made in Guess, or that guess would succeed.
    /// </summary>
    const string Password = "hoa-sen-9", Code = "2468";

    readonly ServerOptions options = new()
    {
        DataFolder = Directory.CreateTempSubdirectory("tavrell-server-").FullName,
        ApiKey = TestServer.ApiKey,
        PasswordHashRounds = 1_000,
    };

    public void Dispose() => Directory.Delete(options.DataFolder, recursive: true);

    /// <summary>
    /// The id and token from the first run are carried through all three, since by the third run a
    /// new sign-in is refused and only the old token can still open a socket.
    /// </summary>
    [Fact]
    public async Task AGuesserWhoRestartsTheServerGetsNoFreshTries()
    {
        string id, token;
        await using (var host = await ServerHost.StartAsync(options))
        {
            await SocketClient.Post(host.WebRoot, "/users/create", $"username=lananh88&pwd={Password}&device_id=device-a");
            var signIn = await SignIn(host, Password);
            (id, token) = (signIn["id"].Text, signIn["token"]["key"].Text);
            Assert.Equal("1", (await SocketClient.Post(host.WebRoot, "/userbank/createsecret", $"email=lan@example.vn&secret={Code}", token))["status"].Text);
            await Guess(host, id, token, half: 0);
        }
        await using (var host = await ServerHost.StartAsync(options)) await Guess(host, id, token, half: 1);

        await using (var host = await ServerHost.StartAsync(options))
        {
            const string TooMany = "Bạn đã thử quá nhiều lần, hãy thử lại sau 2 phút.";
            // The password is right here, so only the stored count can explain the refusal.
            Assert.Equal((401, TooMany), Refusal(await SignIn(host, Password)));
            using var lan = await SocketClient.Enter(host.WebRoot, id, token);
            var withdrawal = await lan.Ask(Withdrawal(Code));
            Assert.Equal((-1, TooMany), (withdrawal.GetInt("status"), withdrawal.GetString("msg")));
        }
    }

    /// <summary>Half of the wrong passwords and half of the wrong codes that the limits allow, each one checked and refused.</summary>
    static async Task Guess(ServerHost host, string id, string token, int half)
    {
        // A checked wrong password and a spent limit both answer 401. The empty message is what
        // proves that the password was really checked. The integer division assumes an even limit,
        // as an odd one would leave a try over after two halves.
        for (var guess = 0; guess < SignInService.GuessesPerName / 2; guess++)
            Assert.Equal((401, ""), Refusal(await SignIn(host, $"sai-{half}-{guess}")));
        using var lan = await SocketClient.Enter(host.WebRoot, id, token);
        // Half 0 tries codes from 1000 and half 1 from 1010, well away from the real code.
        for (var guess = 0; guess < Safe.GuessesPerAccount / 2; guess++)
            Assert.Equal(Safe.WrongCode, (await lan.Ask(Withdrawal($"{1000 + (half * 10) + guess}"))).GetString("msg"));
    }

    static Task<JsonTree> SignIn(ServerHost host, string password) =>
        SocketClient.Post(host.WebRoot, "/users/login", $"username=lananh88&pwd={password}");

    static GamePacket Withdrawal(string code) =>
        new GamePacket(MoneyCommands.WITHDRAW_BANK).Put("secret", code).Put(ParamKey.CHIP, 1_000L);

    static (int, string) Refusal(JsonTree answer) => (answer["code"].Int, answer["msg"].Text);
}
