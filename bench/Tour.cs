using Tavrell.Client.Dice;
using Tavrell.Client.Home;
using Tavrell.DevServer;
using Tavrell.DevServer.Cards;
using Tavrell.Domain;
using Tavrell.TestKit;

namespace Tavrell.Bench;

/// <summary>A round through every scene that leads from home back to it in twenty-four scene changes.</summary>
static class Tour
{
    /// <summary>The way into a scene, what makes it busy, and the way on to the next stop.</summary>
    public sealed record Stop(string Name, Action<Playthrough> Enter, Action<Playthrough> Play, Action<Playthrough>? Leave = null);

    /// <summary>From the first screen to the start of the round.</summary>
    public static readonly Stop[] Opening =
    [
        new("login", game => game.Step(), FillInForm),
        new("home", game => game.Go(() => game.Press(Key.Enter)), Browse),
    ];

    public static readonly Stop[] Round =
    [
        DiceRoom("Tai Xiu", GameEntry.RequestJoinTaiXiuRoom, "TÀI", "XỈU"),
        DiceRoom("Bau Cua", GameEntry.RequestJoinBauCuaRoom, "BẦU", "CUA", "TÔM", "CÁ", "GÀ", "NAI"),
        new("small Tai Xiu", game => game.Go(GameEntry.RequestJoinTaiXiuMiniRoom), game => Bet(game, 65, "XỈU", "Stake 5K", "Đặt cược"), Back),
        new("fruit machine", game => game.Go(GameEntry.ShowBarXengHoaQua), PlayFruitMachine, Back),
        new("poker slot", game => game.Step(), PlayPokerSlot, game => PutDialogsAway(game)),
        new("pirate wheel", game => game.Step(), PlayPirateWheel, game => PutDialogsAway(game)),
        new("horse race", game => game.Go(() => GameEntry.RequestJoinGameLobbyRoom(GAMEID.DuaNgua)), game => Bet(game, 50, "2-5", "1-6"), Back),
        new("lobby", game => game.Go(() => GameEntry.RequestJoinGameLobbyRoom(GAMEID.TLMN)), ScrollTables),
        Table("Tien len", GAMEID.TLMN),
        Table("Phom", GAMEID.Phom),
        Table("Mau Binh", GAMEID.MauBinh),
        Table("Xi To", GAMEID.XiTo),
        Table("Lieng", GAMEID.Lieng),
        Table("Ba Cay", GAMEID.BaiCao),
        new("home again", Back, game => game.Step(2)),
    ];

    /// <summary>Stakes on every one of the places, so that there is a win to pay.</summary>
    static Stop DiceRoom(string name, Action join, params string[] places) => new(name, game => game.Go(join), game =>
    {
        game.Until(() => game.All<CountdownDial>() is [{ Digits.Text: "14" }]);
        Bet(game, 30, places);
    }, Back);

    /// <summary>A full table of computer players: the deal, the turns in a hurry, and the pay-out.</summary>
    static Stop Table(string name, GAMEID id) => new(name, game => SitDown(game, id), game =>
    {
        var table = (CardTable)game.Player.GameRoom!;
        game.Step(6);
        game.HurryUntil(() => table.Phase != TablePhase.Playing);
        game.Until(() => table.Phase != TablePhase.ShowingResults, seconds: 120);
    }, Back);

    /// <summary>The server seats the player, because the lobby on screen is that of the previous stop's game.</summary>
    static void SitDown(Playthrough game, GAMEID id)
    {
        var table = game.Server.Lobby(id).Open(TestTables.Stake);
        table.Join(game.Player);
        while (table.Users.Count < ItemRoomInfo.MaxPlayers(level: 1, (int)id))
            table.Join(game.Server.Server.Roster.Take(table.Setup.Required * 20)!);
        game.Step();
        Run.GameHelper.ChangeScene(Run.GameHelper.currentGid = (int)id);
        game.Until(() => table.Phase == TablePhase.Playing);
    }

    static void Bet(Playthrough game, double secondsToWatch, params string[] clicks)
    {
        foreach (var target in clicks)
        {
            game.Step(0.2);
            // A greeting of the home screen, such as the rating question, stays up in the next scene.
            PutDialogsAway(game);
            game.Click(target);
        }
        game.Step(secondsToWatch);
    }

    /// <summary>Points to stake, two fruits and a run: the ring's lights race round and the result's sounds play.</summary>
    static void PlayFruitMachine(Playthrough game)
    {
        game.Server.Server.Ledger.Post("bench points", new Posting(game.Player.AccountId, 1_000, Currency.BarPoint));
        Run.MyInfo.BAR_POINT = 1_000;
        game.Step(0.5);
        if (game.Sees("Đồng Ý")) game.Click("Đồng Ý");
        Bet(game, 7, "Bet1", "Bet4", "Bet8", "QUAY");
    }

    /// <summary>Auto mode from the home screen: the reels of cards run again and again while the jackpot counts.</summary>
    static void PlayPokerSlot(Playthrough game)
    {
        game.Step(0.2);
        PutDialogsAway(game);
        if (!game.Sees("Mini Poker")) game.Click("NextGames");
        game.Step(0.5);
        foreach (var control in (string[])["Mini Poker", "AutoSpin", "Spin"])
        {
            game.Click(control);
            game.Step(0.2);
        }
        game.Step(8);
        game.Click("AutoSpin");
        game.Step(4);
    }

    /// <summary>A spin that lands on an attack, and a shot at the victim's house: the wheel turns, the bomb flies, the house shakes.</summary>
    static void PlayPirateWheel(Playthrough game)
    {
        game.Server.Server.Ledger.Post("bench gems", new Posting(game.Player.AccountId, 10, Currency.Gem));
        Run.MyInfo.GEM = game.Server.Server.Ledger.Balance(game.Player.AccountId, Currency.Gem);
        game.Server.Server.Feature<DevServer.Slots.PirateKings>().Draw = () => Domain.Slots.PirateWheel.Attack;
        game.Step(0.2);
        PutDialogsAway(game);
        if (!game.Sees("Cướp Biển")) game.Click("NextGames");
        game.Step(0.5);
        foreach (var (control, seconds) in new[] { ("Cướp Biển", 0.5), ("TurnWheel", 5.5), ("TanCong", 0.5), ("Slot 0", 9) })
        {
            game.Click(control);
            game.Step(seconds);
        }
    }

    static void FillInForm(Playthrough game)
    {
        foreach (var (field, text) in new[] { (ConstText.Username, Playthrough.Name), (ConstText.Password, TestServer.Password) })
        {
            game.Click(field);
            foreach (var letter in text) game.Type(letter.ToString());
        }
    }

    static void Browse(Playthrough game)
    {
        game.Step(2);
        PutDialogsAway(game);
        game.Click("NextGames");
        game.Step(2);
    }

    static void ScrollTables(Playthrough game)
    {
        game.Step(1);
        for (var notch = 0; notch < 100; notch++)
            game.Wheel(game.All<ItemRoomView>()[0].Parent!.Parent!, notch / 10 % 2 == 0 ? -1 : 1);
    }

    static void Back(Playthrough game)
    {
        game.Go(() =>
        {
            PutDialogsAway(game);
            game.Click("Back");
            if (game.Sees("Đồng ý")) game.Click("Đồng ý");
        });
        game.Step(1);
    }

    static void PutDialogsAway(Playthrough game)
    {
        foreach (var dialog in game.All<Dialog>()) dialog.Hide();
    }
}
