/*
 * Checks that money, tokens, passwords and names keep their rules in the database, also across a
 * restart. Each test gets its own server with two accounts, lan and nam, holding 100 chips each,
 * and moves chips through the ledger. Stopping and starting the host within a test shows what the
 * start returns, keeps or refuses. Most results are read as the pair Chips, with lan first.
 */
namespace Tavrell.DevServer.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TestServer host = new();
    readonly string lan, nam;

    public StorageTests() => (lan, nam) = (host.CreateAccount("lan", 100).Id, host.CreateAccount("nam", 100).Id);

    Ledger Ledger => host.Server.Ledger;

    /// <summary>
    /// Reads both balances from the ledger at each use, so that an assertion sees the state after
    /// the latest posting or restart.
    /// </summary>
    Accounts Accounts => host.Server.Accounts;

    (long, long) Chips => (Ledger.Balance(lan), Ledger.Balance(nam));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each refused call has one part that would pass alone: nam could take 101, but lan would fall
    /// to -1; lan could take 5, but nam's 100 plus long.MaxValue overflows. A purchase without the
    /// gems must not run its delivery, and one whose delivery throws must give the chip back. Both
    /// balances therefore still read 100.
    /// </summary>
    [Fact]
    public void PostingsStandOrFallTogether()
    {
        Assert.False(Ledger.TryPost("too much", new Posting(nam, 101), new Posting(lan, -101)));
        Assert.False(Ledger.TryPost("overflow", new Posting(lan, 5), new Posting(nam, long.MaxValue)));
        Assert.False(Ledger.TryBuy("no gems", lan, 1, Currency.Gem, () => Assert.Fail("delivered")));
        Assert.False(Ledger.TryStake("negative", lan, -5));
        Assert.Throws<IOException>(() => Ledger.TryBuy("undelivered", lan, 1, Currency.Chip, () => throw new IOException()));
        Assert.Equal((100, 100), Chips);

        // Postings to one account are netted before the balance is checked: lan's -150 alone would
        // leave -50, but with the +50 it ends at exactly 0.
        Assert.True(Ledger.TryPost("pay with the winnings", new Posting(lan, -150), new Posting(lan, 50), new Posting(nam, 100)));
        Assert.Equal((0, 200), Chips);
    }

    /// <summary>
    /// The cases sit on the edges of a long. 2^62 times 2 is 2^63, one too many, while -2^62 times
    /// 2 is exactly long.MinValue and fits. The expected sum is computed only where it fits,
    /// because plain addition would wrap around.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 2, false, null)]
    [InlineData(long.MinValue, -1, false, null)]
    [InlineData(long.MaxValue, -1, true, -long.MaxValue)]
    [InlineData(4_611_686_018_427_387_904, 2, true, null)]
    [InlineData(-4_611_686_018_427_387_904, 2, true, long.MinValue)]
    public void SumsAndProductsThatALongCannotHoldAreNull(long amount, long other, bool sumFits, long? product) =>
        Assert.Equal((sumFits ? amount + other : null, product), (Amount.Sum(amount, other), Amount.Product(amount, other)));

    [Fact]
    public void TheHousesBookHoldsOnlyWholeNumbersAndTheStartRefusesAnyOther()
    {
        Assert.True(Ledger.TryPost("prize", new Posting(lan, long.MaxValue - 100)));
        // Nam's balance of 201 would fit, but the prizes together would come to long.MaxValue + 1,
        // so the house's total for that reason refuses the posting.
        Assert.False(Ledger.TryPost("prize", new Posting(nam, 101)));
        Assert.True(Ledger.TryStake("pot", lan, long.MaxValue));
        // The same limit holds for a pot: it already contains long.MaxValue, so nam's 100 cannot
        // be added.
        Assert.False(Ledger.TryStake("pot", nam, 100));
        Ledger.Refund("pot");
        Assert.Equal((long.MaxValue, 100), Chips);
        Assert.Equal(0, host.Server.Db.Number($"select count(*) from house where typeof(amount) != 'integer'"));

        // Adding 200 takes the sum past the 64-bit range, where SQLite goes over to a
        // floating-point value. The next start has to throw on it.
        host.Server.Db.Execute($"update house set amount = amount + 200 where reason = 'prize'");
        host.Stop();
        Assert.Throws<InvalidDataException>(host.Start);
    }

    [Fact]
    public void APayOutFillsWhatABalanceCanHoldAndTheHouseKeepsTheRest()
    {
        Ledger.TryStake("hand", lan, 60);
        Ledger.TryStake("hand", nam, 60);
        // Lan has 40 left after the stake, so this prize brings the balance to long.MaxValue - 10.
        Ledger.Post("prize", new Posting(lan, long.MaxValue - 50));
        var start = MoneyBooks.Mark(host);

        // A player's gains and losses in one settlement are one change, and only a gain is cut.
        Ledger.Settle("hand", new Posting(lan, 100), new Posting(lan, -95), new Posting(nam, 20));
        Assert.Equal((long.MaxValue - 5, 60), Chips);
        // Lan has room for only 5 of the 30, and the cut does not touch nam's 30, which goes from
        // 60 to 90.
        Ledger.Settle("hand", new Posting(lan, 30), new Posting(nam, 30));
        Assert.Equal((long.MaxValue, 90), Chips);

        // So is a stake given back at the start, which would otherwise stop the server from starting.
        Ledger.TryStake("next", lan, 5);
        Ledger.TryStake("next", nam, 10);
        // Lan stood at long.MaxValue - 5 after the stake and now stands at long.MaxValue - 1. Of
        // the 5 returned at the start only 1 fits, while nam gets all 10 back.
        Ledger.Post("prize", new Posting(lan, 4));
        host.Stop();
        host.Start();
        Assert.Equal((long.MaxValue, 90), Chips);
        MoneyBooks.AssertClosed(host, start, "Paid out near the limit");
    }

    /// <summary>
    /// After the stakes lan has 70 and nam 40, and settling the first pot lifts lan to 127. The
    /// restart gives nam the 20 and 10 of the unsettled second pot, and nothing for the settled
    /// one. The second round proves that a returned stake is not returned again.
    /// </summary>
    [Fact]
    public void AKillKeepsWhatWasSettledAndReturnsWhatWasNot()
    {
        Ledger.TryStake("first", lan, 30);
        Ledger.TryStake("first", nam, 30);
        Ledger.TryStake("second", nam, 20);
        Ledger.TryStake("second", nam, 10);
        Ledger.Settle("first", new Posting(lan, 57));
        Assert.Equal((127, 40), Chips);

        for (var kills = 0; kills < 2; kills++)
        {
            host.Stop();
            host.Start();
            Assert.Equal((127, 70), Chips);
        }
    }

    [Fact]
    public void SecretsAreCheckedButNotStored()
    {
        var (kept, revoked) = (host.Server.Tokens.Issue(lan).Key, host.Server.Tokens.Issue(lan).Key);
        host.Server.Tokens.RevokeAll(lan, exceptKey: kept);

        Assert.Equal((lan, null), (host.Server.Tokens.Owner(kept), host.Server.Tokens.Owner(revoked)));
        Assert.True(PasswordHash.Matches(Accounts.PasswordHashOf(lan)!, TestServer.Password));
        Assert.False(PasswordHash.Matches(Accounts.PasswordHashOf(lan)!, TestServer.Password.ToUpperInvariant()));
        Assert.Null(Accounts.PasswordHashOf(host.Server.Roster.All[0].AccountId));
        Accounts.SetPasswordHash(nam, PasswordHash.Of(TestServer.Password, 1));
        // Lan and nam have the same password, yet their stored hashes must differ. Accounts
        // without a password hold null, which count(distinct) leaves out.
        Assert.Equal(2, host.Server.Db.Number($"select count(distinct password_hash) from accounts"));
        Assert.Equal(0, host.Server.Db.Number($"select count(*) from tokens where cast(hash as text) = {kept}"));
    }

    [Fact]
    public void NamesStoredBeforeTheyWereFoldedStillCount()
    {
        using var db = new Database(Database.InMemory);
        db.Define("create table accounts (id integer primary key, name text, sign_in_name text, device_id text, social_id text)");
        db.Execute($"insert into accounts (name, sign_in_name) values ('Đạt01', 'ĐẠT01')");

        // The row has to be there before Accounts is built on the database, because the test is
        // about names stored earlier. Case is ignored even for Đ and Ạ, but the marks count, so
        // dat01 is still free.
        var accounts = new Accounts(db);
        Assert.True(accounts.IsNameTaken("đạt01"));
        Assert.False(accounts.IsNameTaken("dat01"));
    }

    [Fact]
    public void NamesAreUniqueAndFitPackedLists()
    {
        Accounts.Update(lan, account => account with { Name = "x'); drop table accounts; --" });

        // Lan now has another name, but the old one stays taken. With lan itself excepted it is
        // free, which shows that this account is what holds it.
        Assert.True(Accounts.IsNameTaken("LAN"));
        Assert.False(Accounts.IsNameTaken("LAN", exceptId: lan));
        Assert.Equal(lan, Accounts.FindByName("x'); drop table accounts; --")?.Id);
        // A name with # is refused with an exception, and nothing of it may be stored.
        Assert.Throws<ArgumentException>(() => Accounts.Create(new UserAccount("a#b")));
        Assert.False(Accounts.IsNameTaken("a#b"));
    }
}
