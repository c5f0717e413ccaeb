using Tavrell.Domain.Estates;
using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Tests;

/// <summary>Moves of the money soak with amounts at and near the ends of a long, and players who hold a good part of what a long can.</summary>
static class MoneySoakNearTheLimits
{
    public static IReadOnlyList<SoakStep> Steps { get; } =
    [
        new("ask with an amount near the limits of a long", (soak, peer) =>
        {
            var held = soak.Host.Server.Ledger.Balance(peer.AccountId);
            var amount = soak.Pick([long.MaxValue, long.MaxValue - held, long.MaxValue - held + 1, long.MaxValue / 2 + 1, long.MinValue, -held]);
            var room = peer.Client.Rooms.FirstOrDefault(room => room.GroupId == "Clan");
            switch (soak.Random.Next(9))
            {
                case 0: peer.SendZone(MoneyCommands.CREDIT_BORROW, ("chipborrow", amount)); break;
                case 1: peer.SendZone(MoneyCommands.CREDIT_PAY, ("paidchip", amount)); break;
                case 2: peer.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", amount)); break;
                case 3: peer.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "2468"), ("chip", amount)); break;
                case 4:
                    peer.SendZone("transferitem", ("type", soak.Pick(["chip", "gem"])), ("amount", amount),
                        ("to_user_name", soak.Host.Server.Accounts[soak.Pick(soak.Peers).AccountId].Name));
                    break;
                case 5 when room is not null: peer.Client.Send(new GamePacket(CommandKey.CONTRIBUTE_CLAN).Put("chip", amount), room); break;
                case 6 when room is not null:
                    peer.Client.Send(new GamePacket(CommandKey.HELP_MEMBER_BANGHOI).Put("memberid", soak.Pick(soak.Peers).AccountId)
                        .Put("chip", amount).Put("times", soak.Random.Next(1, 11)), room);
                    break;
                case 7: peer.Post("/bargame/go", ("bet_items", $"{soak.Random.Next(1, 9)}:{int.MaxValue}")); break;
                default:
                    peer.SendZone(StarCommands.Guess, ("competitor_id", soak.Pick(soak.Peers).AccountId), ("betmoney", amount));
                    break;
            }
        }),
        new("hold a sixteenth of what a long can", (soak, peer) =>
        {
            // A sixteenth each, so that what all the players hold still fits; a bet times what it pays does not always.
            var ledger = soak.Host.Server.Ledger;
            var more = long.MaxValue / 16 - ledger.Balance(peer.AccountId) - soak.Pick<long>([0, 1, 1_000_000]);
            if (more > 0) ledger.Post("test", new Posting(peer.AccountId, more));
            peer.SendZone(CommandKey.REFRESH);
        }),
        new("hold nearly what a long can of every currency", (soak, peer) =>
        {
            // Every gift, reward, purchase and win that follows finds the balance full; each fill has a reason of its own, so that
            // the house's book can hold what the fills take from it. Bar points never go past what an int holds.
            var ledger = soak.Host.Server.Ledger;
            foreach (var currency in Enum.GetValues<Currency>())
            {
                var limit = currency == Currency.BarPoint ? int.MaxValue : long.MaxValue;
                var more = limit - soak.Pick<long>([0, 1, 999, 1_000_000, 50_000_000]) - ledger.Balance(peer.AccountId, currency);
                if (more > 0) ledger.Post($"test fill {++soak.Fills}", new Posting(peer.AccountId, more, currency));
            }
            peer.SendZone(CommandKey.REFRESH);
        }),
    ];
}
