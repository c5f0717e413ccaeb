/*
 * Makes computer players react to arrivals, finished hands and thrown items. Each event goes
 * through Maybe, which rolls the odds, picks one computer player and schedules its act; the act
 * ends in Express, a face or a phrase, or in Throw, which uses the same relay as people's throws.
 * Lobby and ThrowRelay are looked up at construction and must exist by then, Clans and Protectors
 * only when something is thrown.
 */
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;
using Tavrell.Domain.Tables;
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tables;

/// <summary>Now and then a computer player greets a newcomer, gloats, sulks, or throws something back.</summary>
public sealed class TableBanter
{
    // The numbers are those of the ready phrases.
    static readonly Mood Welcoming = new([Emotion.Smile, Emotion.Wink], [0, 7, 14]);
    static readonly Mood Gloating = new([Emotion.Laugh, Emotion.Cool, Emotion.Rich, Emotion.Devil], [2, 3, 8, 13]);
    static readonly Mood Sulking = new([Emotion.Cry, Emotion.Worry, Emotion.Angry], [9, 11]);
    static readonly Mood Offended = new([Emotion.Angry, Emotion.Shock, Emotion.Cry], [6, 7]);

    readonly GameServer server;

    public TableBanter(GameServer server)
    {
        this.server = server;
        server.Feature<Lobby>().TableOpened += table =>
        {
            table.Arrived += _ => Maybe(0.6, table, table.Users, computer => Express(table, computer, Welcoming));
            table.HandEnded += winners => AfterHand(table, winners);
        };
        server.Feature<ThrowRelay>().Thrown += AfterThrow;
    }

    /// <summary>
    /// Checked when an event happens, so an act already scheduled still runs after this is turned
    /// off.
    /// </summary>
    public bool IsOn { get; set; } = true;

    void AfterHand(CardTable table, IReadOnlyList<Player> winners)
    {
        Maybe(0.35, table, winners, winner => Express(table, winner, Gloating));
        // Rolled apart from the winner's gloating, so both may follow one hand. Without a winner
        // there is no culprit, and the loser can only express itself.
        Maybe(0.45, table, table.Hand.Players.Except(winners), loser => Retort(table, loser, winners.ElementAtOrDefault(0), Sulking));
    }

    void AfterThrow(Player thrower, Player target, Bomb bomb)
    {
        // The relay raises Thrown for computer throws too; ignoring those keeps two computers from
        // answering each other endlessly. For a return, the target is the one who turned the item
        // back, so it gloats and has no culprit to throw at.
        if (!thrower.IsComputer && thrower.GameRoom is { } table)
            Maybe(0.6, table, [target], _ => Retort(table, target, bomb.IsReturn ? null : thrower, bomb.IsReturn ? Gloating : Offended));
    }

    /// <summary>With some luck one of the computer players among the candidates acts, after a moment's thought.</summary>
    void Maybe(double odds, ServerRoom table, IEnumerable<Player> candidates, Action<Player> act)
    {
        if (!IsOn || candidates.Where(player => player.IsComputer).ToList() is not { Count: > 0 } computers) return;
        if (server.Random.NextDouble() >= odds) return;
        var computer = server.Random.Pick(computers);
        server.Scheduler.After(server.Random.Between(1.5, 4), () =>
        {
            // The player may have left or changed tables during the delay.
            if (computer.GameRoom == table) act(computer);
        });
    }

    void Retort(ServerRoom table, Player computer, Player? culprit, Mood mood)
    {
        // With a culprit, half the reactions are throws: a computer loser throws after about 0.45
        // / 2 = 22.5% of hands that have a winner.
        if (culprit is not null && server.Random.Next(2) == 0) Throw(computer, culprit);
        else Express(table, computer, mood);
    }

    void Express(ServerRoom table, Player computer, Mood mood)
    {
        if (server.Random.Next(2) == 0)
        {
            table.Say(computer, new TableLine.Face(computer.Id, server.Random.Pick(mood.Emotions)).Pack());
            return;
        }
        var phrase = TableLine.lstQuickChat[server.Random.Pick(mood.Phrases)];
        table.Say(computer, new TableLine.Free(computer.Id, phrase).Pack(), new DataObject { ["vip"] = 1 });
    }

    /// <summary>As a client would: a throw that is turned back is reported only as the answer.</summary>
    void Throw(Player computer, Player target)
    {
        var clans = server.Feature<Clans>();
        var rules = new ThrowRules(Clans.Master.Id, server.Feature<Protectors>().All());
        // VipRequired ascends, so the count of levels reached bounds the kinds allowed: VIP level
        // 2 reaches four, giving kinds 0 to 3.
        var kind = server.Random.Next(ThrowRelay.VipRequired.Count(level => level <= computer.Account.VipLevel));
        var isAnswered = rules.Throw(SeatOf(computer), SeatOf(target), kind).Answer is not null;
        // A return names the target as its source and the computer as the one hit, which is how
        // Relay recognises the computer as its rightful sender.
        server.Feature<ThrowRelay>().Relay(
            computer, isAnswered ? new Bomb(target.Id, computer.Id, Bomb.ReturnKind) : new Bomb(computer.Id, target.Id, kind));

        ThrowSeat SeatOf(Player player) => new(UserId: player.AccountId, IdBang: clans.Of(player.AccountId)?.Id ?? "");
    }

    sealed record Mood(Emotion[] Emotions, int[] Phrases);
}
