/*
 * Plays random money moves against a test server, one step and one player at a time.
 * MoneySoakTests draws a step from Steps and a player from Peers, runs the step's action, lets
 * some time pass and compares the books when the run is over; a few steps also check a rule on the
 * spot. Steps share the list of peers, the counters for tokens and cards, the rooms entered and
 * the count of calls for help. Peers and Moderator must be filled before the first step, and a
 * restart or a lost link puts new TestPeer objects in their place.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Estates;
using Tavrell.DevServer.Events;
using Tavrell.DevServer.Shop;
using Tavrell.DevServer.Slots;
using Tavrell.DevServer.Community;
using Tavrell.Domain.Dice;
using Tavrell.Domain.Estates;
using Tavrell.Domain.Events;
using Tavrell.Domain.Shop;
using Tavrell.Domain.Slots;

namespace Tavrell.DevServer.Tests;

/// <summary>One small thing that a player does with money, at random amounts; a refusal is as good a step as a success.</summary>
sealed record SoakStep(string Name, Action<MoneySoak, TestPeer> Take);

/// <summary>Test clients using every money service, game and transfer at random, beside the computer players at the tables.</summary>
sealed class MoneySoak(TestServer host, int seed)
{
    /// <summary>
    /// The estate step sends the same id twice: as the goods to buy, and as id_Tong when the bought
    /// asset is placed.
    /// </summary>
    const string TeaShop = "66a1e0000000000000000201", Scooter = "66a1e0000000000000000301";

    /// <summary>
    /// A kill aimed at these tables counts only their writes, so a small write number already lands
    /// inside the settling of a draw or a race.
    /// </summary>
    static readonly string[] RoundTables = ["lottery_draws", "lottery_bets", "horse_races", "horse_bets"];

    static readonly GAMEID[] CardGames = [GAMEID.BaiCao, GAMEID.TLMN, GAMEID.TLDL, GAMEID.XiTo, GAMEID.Lieng, GAMEID.MauBinh, GAMEID.Phom];

    static readonly string[] GiftCodes = ["TAVRELL2026", "CHIPXUAN", "VONGQUAY", "NOPE"];

    static readonly string[] Carriers = ["viettel", "mobifone", "vinaphone"];

    /// <summary>The steps that take chips, tried again by a player in a dealt hand.</summary>
    static readonly string[] Spends =
    [
        "spin the poker slot", "spin the special wheel", "give a gift", "give to the clan or ask it for help", "buy an estate",
        "upgrade or repair an estate", "use the safe", "pay a loan back", "exchange", "predict the star player", "bet on a star match",
        "post a notice", "change the name", "buy goods", "buy a border or a colour",
    ];

    /// <summary>
    /// Running numbers that keep purchase tokens and card codes apart. A restart must not set them
    /// back, because the database it starts on still knows the ones already used.
    /// </summary>
    int tokens, cards;

    public TestServer Host { get; } = host;

    /// <summary>
    /// The steps and the test's loop draw from this one seeded generator, so adding or removing a
    /// single draw changes everything that follows for the same seed.
    /// </summary>
    public Random Random { get; } = new(seed);

    /// <summary>How many times a balance was filled to near the limit.</summary>
    public int Fills { get; set; }

    /// <summary>Requests that must count once however often they come; each is made once and can then be sent again as it stands.</summary>
    static readonly IReadOnlyList<Func<MoneySoak, TestPeer, Action>> Repeated =
    [
        (soak, peer) => () => soak.AskForHelp(peer),
        (soak, peer) =>
        {
            // Picked outside the returned action, so that each copy sent carries the same code;
            // inside it, the copies would be different requests.
            var code = soak.Pick(GiftCodes);
            return () => peer.Post("/event/giftcode", ("code", code));
        },
        (_, peer) =>
        {
            // The inbox is read once and its first letter of status 0 is kept for all the copies.
            // With no such letter the requests still go out, with an empty id.
            var letter = peer.Post("/users/inbox").Items.Where(letter => letter["items"]["status"].Text == "0").Select(letter => letter["id"].Text)
                .FirstOrDefault() ?? "";
            return () => peer.SendZone(CommandKey.RECEIVE_INBOX, ("inbox_id", letter));
        },
        (soak, peer) =>
        {
            // The two paths are picked as a pair because the key handed out by the first is what
            // the second claims. One key is asked for, and each copy claims that same key.
            var (ask, claim) = soak.Pick([("/users/requestads", "/users/rewardads"), ("/users/requestglobalads", "/users/rewardglobalads")]);
            var key = peer.Post(ask)["adsk"].Text;
            return () => peer.Post(claim, ("adsk", key));
        },
        (soak, peer) =>
        {
            // The counter goes up here and not in the returned action, where twenty sends would
            // make twenty separate purchases.
            var token = $"soak-{peer.AccountId}-{++soak.tokens}";
            return () => peer.Post("/payment/inapp", ("store", "googleplay"), ("product_id", PaymentRates.ChipProducts.First()), ("purchase_token", token));
        },
        (soak, peer) => soak.Card(peer),
        (_, peer) => () => peer.SendZone(CommandKey.START_ROLL_SPEC_WHEEL, ("wt", 1)),
        (soak, peer) =>
        {
            // The withdrawals below name this secret, so it is set before any of them is sent.
            peer.Post("/userbank/createsecret", ("email", "ket@example.vn"), ("secret", "2468"));
            var chips = soak.Amount(1, 5_000_000);
            return () => peer.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", "2468"), ("chip", chips));
        },
    ];

    /// <summary>
    /// The loop picks with equal chances, so each entry weighs the same. The names are keys too:
    /// Spends finds its steps here with Single, which throws if a name was changed on one side only
    /// or is used twice.
    /// </summary>
    public static IReadOnlyList<SoakStep> Steps { get; } =
    [
        .. MoneySoakNearTheLimits.Steps,
        new("let time pass", (soak, _) => soak.Host.Advance(soak.Random.Next(1, 40))),
        new("restart the server", (soak, _) => soak.Restart()),
        new("kill the server at a write of whatever settles next", (soak, _) =>
        {
            // Read before the clock moves, because settling fills in win and the bets then no
            // longer count as open.
            var open = soak.UnpaidBets();
            // Emptied so that a 211 found further down was received during this step and is not
            // left from an earlier race.
            foreach (var peer in soak.Peers) peer.Inbox.Clear();
            // Either anywhere in what moves money, or in the few writes of a draw or a race.
            var (atWrite, tables) = soak.Random.Next(2) == 0 ? (soak.Random.Next(1, 40), WriteKill.MoneyTables) : (soak.Random.Next(1, 6), RoundTables);
            // If the kill fires, Restart disposes it between stopping and starting the server, and
            // the using disposes it once more at the end of the step. If it never fires, the using
            // alone removes it.
            using var kill = new WriteKill(soak.Host.Server.Db, atWrite, tables);
            kill.Through(soak.Host, () => soak.Host.Advance(soak.Random.Next(5, 150)));
            // Read before the restart, which swaps the peers for newly signed in ones and so loses
            // what the old inboxes held.
            var told = soak.Peers.Any(peer => peer.Has("211"));
            if (kill.Fired) soak.Restart(kill);
            // A draw or a race that was stored or told was paid with it.
            var db = soak.Host.Server.Db;
            foreach (var ((game, round), bets) in open)
            {
                // stored is 1 or 0 for the round's own row. paid uses count(win), which skips
                // nulls, so it counts only the bets that have a result.
                var (stored, paid) = game == "lottery"
                    ? (db.Number($"select count(*) from lottery_draws where id = {round}"), db.Number($"select count(win) from lottery_bets where draw = {round}"))
                    : (db.Number($"select count(*) from horse_races where id = {round}"), db.Number($"select count(win) from horse_bets where race = {round}"));
                // With three open bets on a stored round, paid must be 3; 2 would mean that the
                // round was saved without one of its payments. A race that was not stored passes
                // only if no peer received a 211, while a draw that was not stored passes either
                // way.
                Assert.True(stored == 0 ? game == "lottery" || !told : paid == bets, $"The {game} round {round}, stored {stored}, has {paid} of its {bets} bets paid.");
            }
        }),
        new("delete a letter", (soak, peer) =>
        {
            // Letters are taken whatever their status, so one whose gift was not yet claimed can
            // be deleted as well.
            var letters = peer.Post("/users/inbox").Items.Select(letter => letter["id"].Text).ToList();
            if (letters.Count > 0) peer.Post("/users/removeinbox", ("remove_id", soak.Pick(letters)));
        }),
        new("send one request twenty times at once", (soak, peer) =>
        {
            // The first call makes the choices and fetches any key or letter; each send() then
            // repeats only the request itself.
            var send = soak.Pick(Repeated)(soak, peer);
            // Whatever checks a code waits, so that all twenty pass the check before any goes on.
            soak.Host.CodeWork.Holding = true;
            for (var copy = 0; copy < 20; copy++) send();
            soak.Host.CodeWork.Release();
        }),
        new("lose the link and sign in again", (soak, peer) =>
        {
            peer.Disconnect();
            soak.Host.Advance(1);
            // The new peer takes the old one's index, so the number of players and their order
            // stay as they were.
            soak.Peers[soak.Peers.IndexOf(peer)] = soak.Host.SignIn(soak.Host.Server.Accounts[peer.AccountId]);
        }),
        new("sit at a card table", (soak, peer) =>
        {
            var game = soak.Pick(CardGames);
            soak.Host.OpenTable(game, [peer.Player], computers: soak.Random.Next(1, 3), stake: soak.Pick<long>([1_000, 10_000, 50_000]));
            peer.SendRoom(CommandKey.GET_GAME_ROOM_INFO);
        }),
        new("spend chips during a hand", (soak, peer) =>
        {
            // A player already in a dealt hand stays at that table. Anyone else is seated at a new
            // one, and the clock runs until the cards are dealt, because the rule checked below
            // holds only during a hand.
            if (peer.Player.GameRoom is not CardTable table || !table.IsInHand(peer.Player))
            {
                table = soak.Host.OpenTable(soak.Pick(CardGames), [peer.Player], computers: soak.Random.Next(1, 3), stake: soak.Pick<long>([1_000, 10_000, 50_000]));
                peer.SendRoom(CommandKey.GET_GAME_ROOM_INFO);
                soak.Host.AdvanceUntil(() => table.IsInHand(peer.Player), 60, "a deal");
            }
            var spent = soak.ChipsTakenBesideHands(peer);
            var spend = soak.Pick(Spends);
            // Steps is named inside its own initializer, hence the null-forgiving mark; the lambda
            // runs only after the list is complete.
            Steps!.Single(step => step.Name == spend).Take(soak, peer);
            // Advancing by 0 adds no time, so the hand is not played on towards its end before the
            // check.
            soak.Host.Advance(0);
            // If the hand ended during the step, spending was allowed again and nothing can be
            // concluded, so that passes. While it is still on, the count must not move: 4 before
            // and 5 after fails.
            Assert.True(!table.IsInHand(peer.Player) || soak.ChipsTakenBesideHands(peer) == spent, "Chips were spent during a hand.");
        }),
        new("bet at Tai Xiu", (soak, peer) => soak.BetInDiceRoom(peer, "jlkv2", soak.Pick([0, 1, 21]))),
        new("bet at Bau Cua", (soak, peer) => soak.BetInDiceRoom(peer, "jbcv2", soak.Pick(["3", "5", "3:5", "4:2"]))),
        new("bet at the small Tai Xiu", (soak, peer) =>
        {
            // The side is 0 or 1 and stands before the amount, as in 1#250000.
            if (soak.Enter(peer, "241", "241")) peer.SendRoom("30", ("bet", $"{soak.Random.Next(0, 2)}#{soak.Amount(1_000, 2_000_000)}"));
        }),
        new("bet on the lottery", (soak, peer) =>
        {
            // D2 pads the number to two digits, so 7 is sent as 07 and the range runs from 00 to
            // 99.
            if (soak.Enter(peer, "148", "7")) peer.SendRoom("1501", ("Type", soak.Random.Next(0, 3)), ("BetNumber", soak.Random.Next(0, 100).ToString("D2", CultureInfo.InvariantCulture)),
                ("BetMoney", soak.Amount(10_000, 1_000_000)));
        }),
        new("bet on a horse race", (soak, peer) =>
        {
            // Two different horses are needed, the lower first. first is 1 to 5 and second 1 to 6,
            // and the larger of second and first + 1 is sent: 4 and 2 become 4-5, while 2 and 6
            // stay 2-6.
            var (first, second) = (soak.Random.Next(1, 6), soak.Random.Next(1, 7));
            if (soak.Enter(peer, "210", "7")) peer.SendRoom("112", ("slot", $"{first}-{Math.Max(second, first + 1)}"), ("bm", soak.Amount(1_000, 500_000)));
        }),
        new("run the fruit machine", (soak, peer) =>
        {
            // Gems are turned into points first, so that the run after it has points to bet.
            peer.Post("/bargame/gemtopoint", ("gem", soak.Random.Next(1, 5)));
            var run = peer.Post("/bargame/go", ("bet_items", $"{soak.Random.Next(1, 9)}:{soak.Random.Next(1, 20)}"));
            // The lucky round follows only a run that was accepted, and then about one time in
            // three.
            if (run["status"].Int == 1 && soak.Random.Next(3) == 0) peer.Post("/bargame/lucky", ("bet", soak.Random.Next(1, 3)), ("point", soak.Random.Next(1, 20)));
            if (soak.Random.Next(4) == 0) peer.Post("/bargame/pointtogem", ("bar_point", soak.Random.Next(100, 400)));
        }),
        new("spin the poker slot", (soak, peer) => peer.Post("/event/poker", ("bet_money", soak.Pick([1_000, 10_000, 100_000])))),
        new("spin the special wheel", (soak, peer) => peer.SendZone(CommandKey.START_ROLL_SPEC_WHEEL, ("wt", soak.Random.Next(1, 3)))),
        new("spin the pirate wheel", (soak, peer) => peer.SendZone(PirateWheel.COMMAND_WHEEL)),
        new("shake a fortune stick", (_, peer) => peer.Post("/event/fortunetelling")),
        new("hammer a pig", (soak, peer) => peer.Post("/event/pighammer", ("id_heo", soak.Random.Next(1, 4)))),
        new("give a gift", (soak, peer) =>
        {
            // Drawn from all the players, so the receiver can be the giver.
            var to = soak.Pick(soak.Peers);
            peer.SendZone("transferitem", ("type", soak.Pick(["chip", "gem"])), ("amount", soak.Amount(1, 3_000_000)),
                ("to_user_name", soak.Host.Server.Accounts[to.AccountId].Name));
        }),
        new("open the inbox's gifts", (_, peer) =>
        {
            // Each letter in the list is asked for, opened or not, so a gift already taken is
            // asked for again.
            foreach (var letter in peer.Post("/users/inbox").Items) peer.SendZone(CommandKey.RECEIVE_INBOX, ("inbox_id", letter["id"].Text));
        }),
        new("give to the clan or ask it for help", (soak, peer) =>
        {
            // A player without a clan room only asks to join here; giving and asking for help come
            // when the step is drawn again. After that about one draw in three asks for help and
            // the others give.
            if (peer.Client.Rooms.FirstOrDefault(room => room.GroupId == "Clan") is not { } room)
                peer.SendZone("requestJoinClan", ("clanid", Clans.Lotus.Id));
            else if (soak.Random.Next(3) == 0) soak.AskForHelp(peer);
            else peer.Client.Send(new GamePacket(CommandKey.CONTRIBUTE_CLAN).Put("chip", soak.Amount(1_000_000, 20_000_000)), room);
        }),
        new("buy an estate", (soak, peer) =>
        {
            var goods = soak.Pick([TeaShop, Scooter]);
            var bought = peer.Post("/userassetsv2/buyAsset", ("asset_id", goods), ("material", soak.Pick(["chip", "gold", "gem"])));
            // Placing needs the id that the purchase returns, so it is tried only when the
            // purchase went through.
            if (bought["status"].Text == "1")
                peer.Post("/userassetsv2/placeAsset", ("asset_id", UserEstate.Id(bought["user_asset_id"])), ("location", soak.Random.Next(1, 7)),
                    ("id_Tong", goods), ("level", "1"));
        }),
        new("upgrade or repair an estate", (soak, peer) =>
        {
            if (soak.AnEstate(peer.AccountId) is { } asset) peer.Post(soak.Pick(["/userassetsv2/upgrade", "/userassetsv2/fix"]), ("asset_id", asset));
        }),
        new("look at an estate", (soak, peer) => peer.Post("/userassetsv2/getUserAsset", ("user_id", soak.Pick(soak.Peers).AccountId))),
        new("attack an estate", (soak, peer) =>
        {
            // The target may belong to the player who shoots. If the player picked owns no estate,
            // the step does nothing.
            if (soak.AnEstate(soak.Pick(soak.Peers).AccountId) is { } asset) soak.Host.Server.Feature<EstateAttacks>().Shoot(peer.Player, asset);
        }),
        new("use the safe", (soak, peer) =>
        {
            // This may be the player's first use of the safe, so the secret is sent before each
            // move. The withdrawal picks between this secret and another one, so that refusals
            // occur as well.
            peer.Post("/userbank/createsecret", ("email", "ket@example.vn"), ("secret", "2468"));
            if (soak.Random.Next(2) == 0) peer.SendZone(MoneyCommands.DEPOSIT_BANK, ("chip", soak.Amount(1, 5_000_000)));
            else peer.SendZone(MoneyCommands.WITHDRAW_BANK, ("secret", soak.Pick(["2468", "1357"])), ("chip", soak.Amount(1, 5_000_000)));
        }),
        new("borrow", (soak, peer) => peer.SendZone(MoneyCommands.CREDIT_BORROW, ("chipborrow", soak.Amount(1, 12_000_000)))),
        new("pay a loan back", (soak, peer) => peer.SendZone(MoneyCommands.CREDIT_PAY, ("paidchip", soak.Amount(1, 15_000_000)))),
        new("exchange", (soak, peer) =>
        {
            if (soak.Random.Next(2) == 0) peer.Post("/event/exchangechip", ("gold", soak.Pick([100, 500, 1_000, 7])));
            else peer.Post("/userinfo/chiptogem", ("gem", soak.Random.Next(0, 40)));
        }),
        new("top up in the store", (soak, peer) =>
        {
            // Path and product are picked together, so each store path is asked for a product
            // listed with it.
            var (path, product) = soak.Pick([("/payment/inapp", PaymentRates.ChipProducts.First()), ("/payment/geminapp", PaymentRates.GemProducts.Last()),
                ("/eventtop/inapp", "event.chip.100k"), ("/payment/xam", FortuneTelling.Product), ("/payment/wheel", SpecialWheel.OneTurn),
                ("/payment/hammer", "tavrell.hammer.silver5")]);
            // A token sent again after a lost answer is credited once.
            var token = soak.Random.Next(4) == 0 && soak.tokens > 0 ? soak.tokens : ++soak.tokens;
            peer.Post(path, ("store", "googleplay"), ("product_id", product), ("purchase_token", $"soak-{peer.AccountId}-{token}"));
        }),
        new("top up by card", (soak, peer) => soak.Card(peer)()),
        new("use a gift code", (soak, peer) => peer.Post("/event/giftcode", ("code", soak.Pick(GiftCodes)))),
        new("claim an accumulation milestone", (soak, peer) => peer.Post("/users/receiveaccumulation", ("receive_index", soak.Random.Next(0, 4)))),
        new("play the event's game", (soak, peer) =>
        {
            // The two requests that follow go to the room the player is in, so without a room the
            // step ends here.
            if (!soak.Enter(peer, "jelt", "jelt")) return;
            peer.SendRoom("jge", ("gid", 12));
            peer.SendRoom("30", ("bet", $"{soak.Random.Next(0, 2)}#{soak.Amount(1_000, 200_000)}"));
        }),
        new("predict the star player", (soak, peer) =>
        {
            peer.SendZone(StarCommands.Init);
            // The ids to guess from are in this answer, so it has to arrive before a guess can be
            // made; with no competitors there is no guess.
            var contest = peer.WaitFor(StarCommands.Init);
            var competitors = contest.GetSFSArray("competitors")!.Objects.Select(one => one.GetString("id")!).ToList();
            if (competitors.Count > 0)
                peer.SendZone(StarCommands.Guess, ("competitor_id", soak.Pick(competitors)), ("betmoney", soak.Amount(100_000, 2_000_000)));
        }),
        new("bet on a star match", (soak, peer) =>
        {
            peer.SendZone(StarCommands.Matches);
            var matches = peer.WaitFor(StarCommands.Matches).GetSFSArray("matchcompetitors")!.Objects.ToList();
            if (matches.Count == 0) return;
            var match = soak.Pick(matches);
            peer.SendZone(StarCommands.BetMatch, ("id", match.GetString("id")!),
                ("player_id", soak.Pick([match.GetString("player_1_id")!, match.GetString("player_2_id")!])), ("betmoney", soak.Amount(10_000, 1_000_000)));
        }),
        new("declare a star match's winner", (soak, _) =>
        {
            // The moderator acts here, whoever was drawn for the step.
            var moderator = soak.Moderator;
            moderator.SendZone(StarCommands.Matches);
            // An empty winner marks a match as undecided; the others are left out, so no result is
            // declared twice by this step.
            var open = moderator.WaitFor(StarCommands.Matches).GetSFSArray("matchcompetitors")!.Objects.Where(match => match.GetString("winner") == "").ToList();
            if (open.Count == 0) return;
            var match = soak.Pick(open);
            // The winner is announced through the chat room, and Single below throws if the
            // moderator is not in it.
            if (moderator.Client.Rooms.All(room => room.Name != Const.chatRoomName)) moderator.SendZone(CommandKey.JOIN_CHAT_ROOM);
            moderator.Inbox.Clear();
            moderator.Client.Send(new GamePacket(StarCommands.SetWinner).Put("id", match.GetString("id"))
                .Put("player_id", soak.Pick([match.GetString("player_1_id")!, match.GetString("player_2_id")!])),
                moderator.Client.Rooms.Single(room => room.Name == Const.chatRoomName));
            // The test's loop empties only the inbox of the peer it drew, and the moderator is not
            // in Peers, so the step clears this inbox itself.
            moderator.Inbox.Clear();
        }),
        new("watch a video", (soak, peer) =>
        {
            var (ask, claim) = soak.Pick([("/users/requestads", "/users/rewardads"), ("/users/requestglobalads", "/users/rewardglobalads")]);
            var key = peer.Post(ask)["adsk"].Text;
            // About one claim in five carries a changed key, which is not the one just handed out.
            peer.Post(claim, ("adsk", soak.Random.Next(5) == 0 ? "x" + key : key));
        }),
        new("claim the missions", (_, peer) =>
        {
            peer.SendZone("150");
            // Missions are claimed without looking at whether they are done, so refusals are part
            // of the step.
            foreach (var mission in peer.WaitFor("150").GetSFSArray("result")!.Objects) peer.SendZone("151", ("id", mission.GetString("id")!));
        }),
        new("post a notice", (soak, peer) => peer.SendZone("pn", ("buytype", soak.Random.Next(1, 3)), ("Message", "Bán nhà mặt phố"))),
        new("change the name", (soak, peer) => peer.Post("/userinfo/changeUsername", ("username", $"khach{soak.Random.Next(100)}x"))),
        new("buy goods", (soak, peer) => peer.Post("/event/buyshopitem", ("item", soak.Pick(GoodsShop.Catalogue).Id), ("qty", soak.Random.Next(1, 3)),
            ("address", "12 Hàng Bạc, Hà Nội"))),
        new("buy a border or a colour", (soak, peer) =>
        {
            if (soak.Random.Next(2) == 0) peer.Post("/users/buyavatarborder", ("avatar_border", soak.Random.Next(0, 6)));
            else peer.Post("/userinfo/changeColor", ("color", "255,216,102"));
        }),
    ];

    /// <summary>
    /// Changed in place by steps: a lost link replaces one entry, a restart replaces them all. A
    /// TestPeer kept from an earlier step may therefore belong to a closed link.
    /// </summary>
    public List<TestPeer> Peers { get; } = [];

    /// <summary>Seats the star players and declares who won.</summary>
    public TestPeer Moderator { get; set; } = null!;

    /// <summary>
    /// Throws on an empty list, so steps that pick from a server's answer check its count first.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    /// <summary>Mostly ordinary amounts, sometimes more than the player has.</summary>
    public long Amount(long least, long most) => Random.Next(8) == 0 ? most * 100 : Random.NextInt64(least, most + 1);

    /// <summary>Joins a room by the command that takes a player there, unless the player is in it; false when the player is in none.</summary>
    public bool Enter(TestPeer peer, string command, string joined)
    {
        // Being in some room is not enough: it must be the room noted for this same command. A
        // player who has since been seated at a card table has another room name, so the command
        // is sent again.
        if (peer.Room?.Name is { } name && entered.TryGetValue(peer, out var was) && was == (command, name)) return true;
        peer.SendZone(command);
        // joined is the message that marks the arrival, and the clock moves on only when it is not
        // there yet. A missing message is not a failure; what decides is whether the player has a
        // room afterwards.
        if (!peer.Has(joined)) Host.Advance(1);
        if (peer.Room?.Name is not { } now) return false;
        entered[peer] = (command, now);
        return true;
    }

    /// <summary>
    /// The entries belong to TestPeer objects, so a player who signs in again has none and enters
    /// rooms by command once more.
    /// </summary>
    readonly Dictionary<TestPeer, (string, string)> entered = [];

    /// <summary>Starts again on the database as it was left, with the players signed in again; a kill is undone first, as a restart finds the file.</summary>
    void Restart(WriteKill? kill = null)
    {
        Host.Stop();
        // Has to come after the stop and before the start, so that the new server opens the file
        // without the kill on it.
        kill?.Dispose();
        Host.Start();
        // The test opened the hall on the server that has just been stopped, so it is opened again
        // for the event steps to go on.
        Host.Server.Feature<EventHall>().Open(TimeSpan.FromHours(1));
        // ToList copies the ids before the list is cleared; a query left lazy would then find no
        // players to sign in.
        var accounts = Peers.Select(peer => peer.AccountId).ToList();
        Peers.Clear();
        Peers.AddRange(accounts.Select(account => Host.SignIn(Host.Server.Accounts[account])));
        Moderator = Host.SignIn(Host.Server.Accounts[Moderator.AccountId]);
    }

    /// <summary>How many times each player asked for a rescue while none of theirs waited: a rescue answers one of those at most.</summary>
    public Dictionary<string, int> HelpAsked { get; } = [];

    void AskForHelp(TestPeer peer)
    {
        if (!peer.Client.Rooms.Any(room => room.GroupId == "Clan")) return;
        // Read before the request is sent, since afterwards it could find the player's own new
        // request and leave it uncounted. The test would then see more rescues than HelpAsked
        // allows.
        if (Host.Server.Db.Number($"select count(*) from clan_help_requests where account = {peer.AccountId}") == 0)
            HelpAsked[peer.AccountId] = HelpAsked.GetValueOrDefault(peer.AccountId) + 1;
        peer.SendClan(CommandKey.REQUEST_CUU_TRO);
    }

    /// <summary>The bets of each lottery draw and horse race still to be settled.</summary>
    Dictionary<(string, long), long> UnpaidBets() => Host.Server.Db.Query($"""
        select 'lottery', draw, count(*) from lottery_bets where win is null group by draw
        union all select 'horses', race, count(*) from horse_bets where win is null group by race
        """, row => (row.GetString(0), row.GetInt64(1), row.GetInt64(2))).ToDictionary(row => (row.Item1, row.Item2), row => row.Item3);

    /// <summary>
    /// A new card, sometimes one that the carrier refuses, of any face value, for any path that takes cards. A card that is refused is
    /// left unspent.
    /// </summary>
    Action Card(TestPeer peer)
    {
        var path = Pick(["/payment/cardcharging2", "/payment/gemCard", "/eventtop/cardcharging", "/payment/xamcard", "/payment/wheelcard", "/payment/hammercard"]);
        // About one card in six has the fixed code. The others count up, 10000001 first and
        // 10000002 next, so a card is met twice only when its own request is sent again.
        var pin = Random.Next(6) == 0 ? "000123456" : $"{++cards + 10_000_000}";
        (string, object)[] form = [("cardtype", Pick(Carriers)), ("cardprice", Pick(ScratchCards.FaceValues)), ("code", pin), ("serial", "987654321"),
            ("hammer_type", Pick(["silver_hammer", "gold_hammer"]))];
        // Has to be written exactly as the server writes pin_digest. With another encoding or
        // letter case both counts below would be 0 and the check would pass without testing
        // anything.
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(pin)));
        return () =>
        {
            // Compared with the count after the request and not with zero, because the same card
            // can be sent many times: once the first copy has spent it, a later refusal finds 1
            // before and 1 after, which is right.
            var spent = Host.Server.Db.Number($"select count(*) from cards where pin_digest = {digest} and status = 1");
            var answer = peer.Post(path, form);
            var spentNow = Host.Server.Db.Number($"select count(*) from cards where pin_digest = {digest} and status = 1");
            Assert.True(answer["status"].Text == "1" || spentNow == spent, $"A card refused on {path} for {form[1]} was spent: {answer}");
        };
    }

    /// <summary>How often the player's chips were taken by anything but a card table's hand.</summary>
    long ChipsTakenBesideHands(TestPeer peer) => Host.Server.Db.Number($"""
        select count(*) from journal where account = {peer.AccountId} and currency = {Currency.Chip} and amount < 0 and reason not like '% table % hand %'
        """);

    /// <summary>
    /// kind is an object because jlkv2 is given whole numbers and jbcv2 text such as 3:5.
    /// </summary>
    void BetInDiceRoom(TestPeer peer, string command, object kind)
    {
        if (Enter(peer, command, "7")) peer.SendRoom("112", ("i", kind), ("bm", Pick(TXUtil.Stakes)));
    }

    /// <summary>
    /// Gives null when the account has no estate, and callers then skip their request.
    /// </summary>
    string? AnEstate(string accountId)
    {
        var assets = Host.Server.Db.Query($"select id from estate_assets where account = {accountId}", row => row.GetString(0));
        return assets.Count == 0 ? null : Pick(assets);
    }
}
