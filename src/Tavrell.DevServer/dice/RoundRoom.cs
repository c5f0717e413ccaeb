using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>A dice room whose rounds follow a clock. The clock stands still while nobody is in the room and nothing is at stake.</summary>
public abstract class RoundRoom : ServerRoom
{
    readonly int roundSeconds;
    TimeSpan nextTick;
    bool running;

    /// <param name="joinCommand">The zone request that brings a player in; null for a room that another room admits to.</param>
    protected RoundRoom(GameServer server, string name, string? joinCommand, int roundSeconds) : base(server, name, "Dice")
    {
        this.roundSeconds = roundSeconds;
        Throw = () => DiceRoll.Throw(server.Random);
        if (joinCommand is not null) server.Zone.On(joinCommand, (player, _) => Admit(player));
        On(CommandKey.USER_EXIT, (player, _) =>
        {
            // The player may leave before the screen has counted a win in.
            player.SendChips();
            Send(player, new GamePacket(CommandKey.USER_EXIT));
            Leave(player);
        });
    }

    public Func<DiceRoll> Throw { get; set; }

    /// <summary>Whole seconds since the round began.</summary>
    protected int Second { get; private set; }

    /// <summary>Whether a person's chips wait for the dice.</summary>
    protected abstract bool HasOpenStakes { get; }

    /// <summary>Readies a round for the first one to come in, and gives the second at which it starts.</summary>
    protected abstract int Wake();

    protected abstract void Welcome(Player player);

    protected abstract void OnSecond();

    /// <summary>Those who left before the dice fell learn their new balance wherever they are.</summary>
    protected void TellAbsent(IEnumerable<string> accountIds)
    {
        foreach (var player in Server.Zone.People.Where(player => player.GameRoom != this && accountIds.Contains(player.AccountId)))
            player.SendChips();
    }

    public void Admit(Player player)
    {
        Join(player);
        if (!running)
        {
            (running, Second, nextTick) = (true, Wake(), Server.Scheduler.Now);
            PlanTick();
        }
        Welcome(player);
    }

    // Counted from the last due time, because clients keep their own clocks for a whole round.
    void PlanTick()
    {
        var now = Server.Scheduler.Now;
        nextTick += TimeSpan.FromSeconds(1);
        if (nextTick <= now) nextTick = now + TimeSpan.FromSeconds(1);
        Server.Scheduler.After(nextTick - now, Tick);
    }

    void Tick()
    {
        running = People.Any() || HasOpenStakes;
        if (!running) return;
        PlanTick();
        Second = (Second + 1) % roundSeconds;
        OnSecond();
    }
}
