/*
 * Spins the pirate wheel over zone commands and checks its gem cost, attacks, prizes and shields.
 * The constructor gives the player three gems and fixes how a victim is picked, and each test sets
 * Draw to choose what the wheel lands on. Send posts a command and waits for the answer of the
 * same name. An attack takes two steps: a spin names the victim, then a shot at one of that
 * victim's assets uses the attack up.
 */
using Tavrell.DevServer.Estates;
using Tavrell.DevServer.Slots;
using Tavrell.Domain.Estates;
using static Tavrell.Domain.Slots.PirateWheel;

namespace Tavrell.DevServer.Tests.Slots;

public sealed class PirateKingsTests : IDisposable
{
    readonly TestServer host = new();
    readonly TestPeer lan;

    public PirateKingsTests()
    {
        lan = host.SignIn("lan");
        host.Server.Ledger.Post("test", new Posting(lan.AccountId, 3, Currency.Gem));
        // Picks the first target without a shield, so the victim is predictable and unshielded.
        // First throws if no such target exists.
        Pirate.Aim = targets => targets.First(id => Estates.Shields(id) == 0);
    }

    public void Dispose() => host.Dispose();

    PirateKings Pirate => host.Server.Feature<PirateKings>();

    EstateRegistry Estates => host.Server.Feature<EstateRegistry>();

    long Gems => host.Server.Ledger.Balance(lan.AccountId, Currency.Gem);

    GamePacket Send(string command, params (string Key, object Value)[] values)
    {
        lan.SendZone(command, values);
        return lan.WaitFor(command);
    }

    /// <summary>
    /// Gives the id of the asset on the account's house position in the packed form that the attack
    /// command takes. Single throws unless exactly one asset stands there.
    /// </summary>
    string HouseOf(string account) => Packed.Write(Estates.Placed(account).Single(entry => entry.Pos == MapPosition.House.Value).Asset.Id);

    [Fact]
    public void AnAttackAllowsOneShotAtItsVictimAndNothingElse()
    {
        // No spin has granted an attack yet, so both commands are refused.
        Assert.Equal(Refused, Send(COMMAND_ATTACK, ("attack_assetid", "1")).GetInt("status"));
        Assert.Equal(Refused, Send(COMMAND_CHANGE_ATTACK).GetInt("status"));
        Pirate.Draw = () => Attack;

        var spin = Send(COMMAND_WHEEL);
        var victim = spin.GetString("victimid")!;
        Assert.Equal((Attack, 2L), (spin.GetString("result"), spin.GetLong("gem")));
        var bystander = Estates.Standing(lan.AccountId).First(id => id != victim);
        // An empty asset and a bystander's house are refused without using up the attack, because
        // the shot at the real victim still succeeds afterwards.
        Assert.Equal(Refused, Send(COMMAND_ATTACK, ("attack_assetid", "")).GetInt("status"));
        Assert.Equal(Refused, Send(COMMAND_ATTACK, ("attack_assetid", HouseOf(bystander))).GetInt("status"));

        var chips = lan.Chips;
        var hit = Send(COMMAND_ATTACK, ("attack_assetid", HouseOf(victim)));
        Assert.Equal((1, lan.Chips), (hit.GetInt("status"), hit.GetLong("chip")));
        Assert.Equal(chips + hit.GetLong("spoilAmount"), lan.Chips);
        Assert.Equal(Refused, Send(COMMAND_ATTACK, ("attack_assetid", HouseOf(victim))).GetInt("status"));
        Assert.Equal(Refused, Send(COMMAND_CHANGE_ATTACK).GetInt("status"));
        // Only the spin cost a gem, 3 - 1 = 2. The shots and the refused commands were free.
        Assert.Equal(2, Gems);
    }

    [Fact]
    public void APrizeOrASpoilThatTheBalanceCannotHoldFillsItAndTheRestStaysWithTheHouse()
    {
        // Leaves room for a single chip, so the lucky prize fills the balance and the spoil that
        // follows finds no room at all. The mark is taken after this, so that setting the chips
        // stays out of the comparison.
        host.SetChips(lan.AccountId, long.MaxValue - 1);
        var start = MoneyBooks.Mark(host);
        Pirate.Draw = () => Lucky;
        Assert.Equal((Lucky, long.MaxValue), (Send(COMMAND_WHEEL).GetString("result"), lan.Chips));

        Pirate.Draw = () => Attack;
        var victim = Send(COMMAND_WHEEL).GetString("victimid")!;
        Assert.Equal(1, Send(COMMAND_ATTACK, ("attack_assetid", HouseOf(victim))).GetInt("status"));
        Assert.Equal(long.MaxValue, lan.Chips);
        MoneyBooks.AssertClosed(host, start, "Spins won near the limit");
    }

    [Fact]
    public void TheSpinAfterAFreeSpinCostsNothingAndAPlayerWithoutGemsIsRefused()
    {
        // Gems go from 3 to 2 for the free spin, stay at 2 for the first shield, then fall to 0
        // over two more shields. By then the shields have reached MostShields.
        Pirate.Draw = () => FreeSpin;
        Assert.Equal(2, Send(COMMAND_WHEEL).GetLong("gem"));
        Pirate.Draw = () => Shield;
        var shield = Send(COMMAND_WHEEL);
        Assert.Equal((2L, 1), (shield.GetLong("gem"), shield.GetInt("shield")));
        Send(COMMAND_WHEEL);
        Send(COMMAND_WHEEL);
        Assert.Equal((0, PirateKings.MostShields), (Gems, Estates.Shields(lan.AccountId)));

        var refused = Send(COMMAND_WHEEL);
        // A refused spin must carry no result, which a client could otherwise show as a win.
        Assert.Equal((Refused, false), (refused.GetInt("status"), refused.ContainKey("result")));
        Assert.Equal(PirateKings.MostShields, Estates.Shields(lan.AccountId));
    }
}
