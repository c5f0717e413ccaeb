/*
 * Tests the safe, which keeps chips behind a secret code: moves in and out, the turns they use up,
 * the storing of the code and the limit on wrong guesses. A code is checked as work outside the
 * server's loop, and the tests steer that work through host.CodeWork: Holding keeps checks waiting
 * and Release lets them finish. Most tests start from Opened and then use Withdraw to send a code
 * and Answers to collect the replies. Answers empties the inbox, so each call sees what came since
 * the last.
 */
using Tavrell.DevServer.Account;
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Tests.Estates;

public sealed class SafeTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCodeIsKeptOnlyAsAHashAndMovesKeepTheSumOfBothBalances()
    {
        var lan = host.SignIn("lananh88", chips: 10_000_000, vipLevel: 1);
        Assert.Equal("1", lan.Post("/userbank/createsecret", ("email", "lan@example.vn"), ("secret", "0123"))["status"].Text);
        // A second code is refused and the first stays in force, as the check against the stored
        // hash shows.
        Assert.Equal("-1", lan.Post("/userbank/createsecret", ("email", "lan@example.vn"), ("secret", "9999"))["status"].Text);
        var stored = host.Server.Db.Text($"select secret from safes where account = {lan.AccountId}")!;
        Assert.DoesNotContain("0123", stored, StringComparison.Ordinal);
        Assert.True(PasswordHash.Matches(stored, "0123"));

        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 4_000_000L));
        // The figures are status, chips in hand, chips in the safe and turns left.
        Assert.Equal((1, 6_000_000L, 4_000_000L, 2), Figures(lan.WaitFor(MoneyCommands.DEPOSIT_BANK)));
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0124"), ("chip", 1_000_000L));
        Assert.Equal(-1, lan.WaitFor(MoneyCommands.WITHDRAW_BANK).GetInt("status"));
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0123"), ("chip", 5_000_000L));
        Assert.Equal(-1, lan.WaitFor(MoneyCommands.WITHDRAW_BANK).GetInt("status"));
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0123"), ("chip", 1_000_000L));
        // The turns fall from 2 to 1 here, so the two refused withdrawals, one with a wrong code
        // and one for more than the safe holds, cost no turn.
        Assert.Equal((1, 7_000_000L, 3_000_000L, 1), Figures(lan.WaitFor(MoneyCommands.WITHDRAW_BANK)));
        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 1L));
        // Two deposits are sent for the one turn left: the first is done and the second is refused
        // for want of turns.
        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 1L));
        Assert.Equal(1, lan.WaitFor(MoneyCommands.DEPOSIT_BANK).GetInt("status"));
        var refused = lan.WaitFor(MoneyCommands.DEPOSIT_BANK);
        Assert.Equal((-1, Safe.NoTurns), (refused.GetInt("status"), refused.GetString("msg")));
        Assert.Equal(10_000_000, lan.Chips + host.Server.Db.Number($"select chips from safes where account = {lan.AccountId}"));
    }

    [Fact]
    public void TheCodeIsCheckedOffTheLoop()
    {
        var lan = host.SignIn("lananh88", chips: 10_000_000, vipLevel: 1);
        lan.Post("/userbank/createsecret", ("email", "lan@example.vn"), ("secret", "0123"));
        lan.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 4_000_000L));
        lan.WaitFor(MoneyCommands.DEPOSIT_BANK);

        // Must be set before the withdrawal is sent, or the code could be checked at once and
        // nothing would show that the loop stays free.
        host.CodeWork.Holding = true;
        lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "0123"), ("chip", 1_000_000L));
        lan.SendZone(CommandKey.REFRESH);
        // The refresh was sent after the withdrawal but is answered before it, while one check is
        // waiting.
        Assert.Equal((true, false, 1), (lan.Has(CommandKey.REFRESH), lan.Has(MoneyCommands.WITHDRAW_BANK), host.CodeWork.Waiting));

        host.CodeWork.Release();
        Assert.Equal((1, 7_000_000L, 3_000_000L, 1), Figures(lan.Take(MoneyCommands.WITHDRAW_BANK)));
    }

    [Fact]
    public void OtherAccountsWrongCodesFromTheSameAddressDoNotShutOutOneWhoNeverFailed()
    {
        var guessers = Enumerable.Range(0, 5).Select(other => Opened($"khach{other}")).ToList();
        // Each guesser uses up the whole limit of its own account, and the assertion below makes
        // sure that these guesses were really checked and not turned away.
        foreach (var guesser in guessers)
            for (var guess = 0; guess < Safe.GuessesPerAccount; guess++) Withdraw(guesser, "9999");
        Assert.All(guessers, guesser => Assert.Equal(Safe.GuessesPerAccount, Answers(guesser).Count(answer => Message(answer) == (-1, Safe.WrongCode))));
        var nam = Opened("nam");
        // The test proves something only if nam shares the guessers' address, so that is checked
        // as well.
        Assert.All(guessers, guesser => Assert.Equal(nam.Player.Address, guesser.Player.Address));

        Withdraw(nam, "0123");
        Assert.Equal(1, nam.WaitFor(MoneyCommands.WITHDRAW_BANK).GetInt("status"));
    }

    [Fact]
    public void GuessesAtTheCodeAreLimitedByAccountFromEachTryAndOnePastTheLimitIsToldWhenToTryAgain()
    {
        var lan = Opened("lananh88");
        host.CodeWork.Holding = true;
        // Kept as a base, because checks may have been started before the guesses and the test
        // counts the new ones.
        var started = host.CodeWork.Started;
        for (var guess = 0; guess < 400; guess++) Withdraw(lan, $"{guess + 1000}");
        // No check has finished yet, so the limit must count a guess when it is made; counting
        // failures would have let all 400 start.
        Assert.Equal(started + Safe.GuessesPerAccount, host.CodeWork.Started);
        host.CodeWork.Release();
        var answers = Answers(lan).Select(answer => (answer.GetInt("status"), answer.GetString("msg"))).ToList();
        Assert.Equal(400 - Safe.GuessesPerAccount, answers.Count(answer => answer == (-1, "Bạn đã thử quá nhiều lần, hãy thử lại sau 2 phút.")));
        Assert.Equal(Safe.GuessesPerAccount, answers.Count(answer => answer == (-1, Safe.WrongCode)));

        host.Advance(60);
        Withdraw(lan, "0123");
        // Even the right code is refused while the limit holds, and no check is started for it.
        // The wait told has gone down from 2 minutes to 1 after 60 seconds.
        Assert.Equal((-1, "Bạn đã thử quá nhiều lần, hãy thử lại sau 1 phút."), Message(Answers(lan).Single()));
        Assert.Equal(started + Safe.GuessesPerAccount, host.CodeWork.Started);
        // Together with the 60 seconds above this makes GuessPeriod / GuessesPerAccount, the time
        // after which one guess is free again. The refused try in between has not lengthened it.
        host.Advance(SignInService.GuessPeriod / Safe.GuessesPerAccount - TimeSpan.FromSeconds(60));
        Withdraw(lan, "0123");
        Assert.Equal(1, Answers(lan).Single().GetInt("status"));
    }

    [Fact]
    public async Task APasswordSignInIsNotTurnedAwayWhileCodesAreChecked()
    {
        host.CreateAccount("minhtu99");
        var lan = Opened("lananh88");
        (host.SlowWork.Holding, host.SlowWork.WaitingAtMost, host.CodeWork.Holding) = (true, 256, true);
        // 400 tries are more than the 256 that may wait in SlowWork, so code checks put there
        // would fill it and leave no room for the sign-in.
        for (var guess = 0; guess < 400; guess++) lan.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", $"{guess + 1000}"), ("chip", 1L));

        var signIn = host.Server.Web.Serve(new WebQuery(
            "POST", "tavrell.test", "/api/v1/users/login", TestServer.ApiKey, "", $"username=minhtu99&pwd={TestServer.Password}", "10.0.0.7"));
        // SlowWork alone is released. The sign-in has to finish while the code checks are still
        // held.
        host.SlowWork.Release();
        // The limit in real time turns a sign-in that hangs into a TimeoutException instead of a
        // test run that does not end.
        var reply = await signIn.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(System.Net.HttpStatusCode.OK, reply.Status);
        host.CodeWork.Release();
    }

    /// <summary>
    /// Gives a player with the code 0123, 6,000,000 chips in hand and 4,000,000 in the safe. The
    /// deposit uses a turn and leaves two; the inbox is cleared so that Answers finds later replies
    /// alone.
    /// </summary>
    TestPeer Opened(string name)
    {
        var peer = host.SignIn(name, chips: 10_000_000, vipLevel: 1);
        peer.Post("/userbank/createsecret", ("email", "ket@example.vn"), ("secret", "0123"));
        peer.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", 4_000_000L));
        peer.WaitFor(MoneyCommands.DEPOSIT_BANK);
        peer.Inbox.Clear();
        return peer;
    }

    static void Withdraw(TestPeer peer, string code) => peer.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", code), ("chip", 1L));

    static List<GamePacket> Answers(TestPeer peer)
    {
        // FindAll copies the matches into a new list, so clearing the inbox does not empty the
        // result; packets of other kinds are dropped with it.
        var answers = peer.Inbox.FindAll(packet => packet.cmd == MoneyCommands.WITHDRAW_BANK);
        peer.Inbox.Clear();
        return answers;
    }

    static (int, string?) Message(GamePacket answer) => (answer.GetInt("status"), answer.GetString("msg"));

    static (int, long, long, int) Figures(GamePacket answer) =>
        (answer.GetInt("status"), answer.GetLong("chip"), answer.GetLong("bank"), answer.GetInt("turn"));
}
