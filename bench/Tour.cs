using Tavrell.Client.Dice;
using Tavrell.Client.Home;
using Tavrell.Client.Slots;
using Tavrell.DevServer;
using Tavrell.DevServer.Cards;
using Tavrell.Domain;
using Tavrell.TestKit;

namespace Tavrell.Bench;

/// <summary>A round through every scene and the busy popups of the home screen, from home back to it in thirty-two scene changes.</summary>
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
        new("pirate wheel", game => game.Step(), game => PlayPirateWheel(game), game => PutDialogsAway(game)),
        new("estate's collapse", game => game.Step(), PlayCollapse, game => PutDialogsAway(game)),
        new("free wheel", OpenFreeWheel, PlayFreeWheel, CloseOverHome),
        new("special wheel", OpenSpecialWheel, game => Spin(game, "SpinChips", 12), CloseOverHome),
        new("lottery", OpenLottery, PlayLottery, CloseOverHome),
        new("estate", game => OpenFromHome(game, "Tài sản", 2.5), game => game.Step(2), CloseOverHome),
        new("fortune telling", EnterFortuneTelling, game => Spin(game, "Lắc xăm", 5), Back),
        new("event game", EnterEvent, PlayEventGame, LeaveEvent),
        new("chip gift", game => game.Go(GameEntry.ShowChangeGiftSence), game => game.Step(2), Back),
        new("chips to gems", game => game.Go(GameEntry.LoadModuleChipToGem), game => game.Step(2), Back),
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
    static void PlayPirateWheel(Playthrough game, string? victim = null)
    {
        if (victim is not null) game.Server.Server.Feature<DevServer.Slots.PirateKings>().Aim = _ => victim;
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

    /// <summary>The same shot at a house worn down to its last point: the bomb flies and the house sinks into its cloud.</summary>
    static void PlayCollapse(Playthrough game)
    {
        var estates = game.Server.Server.Feature<DevServer.Estates.EstateRegistry>();
        var victim = estates.Standing(game.Player.AccountId)[0];
        foreach (var (_, asset) in estates.Placed(victim)) estates.Wound(asset.Id, 1);
        PlayPirateWheel(game, victim);
    }

    /// <summary>The free wheel of the promotions: its video, then the spin to the server's prize.</summary>
    static void OpenFreeWheel(Playthrough game)
    {
        OpenFromHome(game, "Khuyến mãi", 0.3);
        game.Click("Vòng quay miễn phí");
        game.Step(0.3);
    }

    static void PlayFreeWheel(Playthrough game)
    {
        game.Click("FreeSpin");
        game.Step(LocalVideo.Seconds + 0.5);
        game.Step(10);
    }

    static void OpenSpecialWheel(Playthrough game)
    {
        game.Step(0.2);
        PutDialogsAway(game);
        if (!game.Sees("Vòng Quay")) game.Click("NextGames");
        game.Step(0.5);
        game.Click("Vòng Quay");
        game.Step(0.3);
    }

    /// <summary>Presses a spin and watches it to its end.</summary>
    static void Spin(Playthrough game, string control, double seconds)
    {
        game.Click(control);
        game.Step(seconds);
    }

    static void OpenLottery(Playthrough game)
    {
        game.Step(0.2);
        PutDialogsAway(game);
        if (game.TryFind("Lô Đề") is null) game.Click("NextGames");
        game.Step(0.5);
        game.Click("Lô Đề");
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
    }

    /// <summary>The clock counting down to the draw, and a bet of a quarter of what is held, through to the list of bets.</summary>
    static void PlayLottery(Playthrough game)
    {
        game.Step(2);
        game.Click("ĐẶT CƯỢC");
        game.Step(0.3);
        game.One<Slider>().Value = 0.25f;
        game.Click("btnXacNhan");
        game.Click("Xác nhận");
        game.UntilSees("Đặt cược thành công, hãy chờ xem kết quả nhé!");
        game.Click("Đồng ý");
        game.Step(3);
    }

    static void EnterFortuneTelling(Playthrough game)
    {
        game.Server.Server.Ledger.Post("bench sticks", new Posting(game.Player.AccountId, 1, Currency.FortuneStick));
        game.Go(GameEntry.LoadModuleBoiToan);
        game.Step(0.3);
    }

    /// <summary>An open event, the player's place in it paid for, and its lobby.</summary>
    static void EnterEvent(Playthrough game)
    {
        var hall = game.Server.Server.Feature<DevServer.Events.EventHall>();
        hall.Open(TimeSpan.FromHours(1));
        hall.Enrol(game.Player.AccountId);
        game.Server.Server.Ledger.Post("bench event chips", new Posting(game.Player.AccountId, 100_000, Currency.EventChip));
        game.Go(GameEntry.RequestJoinEventRoom);
        game.UntilSees("Đang Mở Sẽ Kết Thúc Trong");
    }

    /// <summary>A stake on the event's Tai Xiu, through the shaking of the bowl to the reveal of the dice and the pay-out.</summary>
    static void PlayEventGame(Playthrough game)
    {
        game.Click("Tham gia");
        game.UntilSees("TÀI XỈU SỰ KIỆN");
        game.Until(() => game.All<CountdownDial>() is [{ Digits.Text: "14" }], seconds: 60);
        Bet(game, 30, "TÀI", "Stake 5K", "Đặt cược");
    }

    static void LeaveEvent(Playthrough game)
    {
        if (game.Sees("TÀI XỈU SỰ KIỆN"))
        {
            PutDialogsAway(game);
            game.Click("Back");
            game.UntilSees("Đang Mở Sẽ Kết Thúc Trong");
        }
        // The lobby reads the event again, and its loading cover lies over the way back until it has.
        game.Until(() => !game.Texts.Any(text => text.StartsWith("Đang tải", StringComparison.Ordinal)));
        Back(game);
    }

    /// <summary>Presses a control of the home screen and lets what it opens settle.</summary>
    static void OpenFromHome(Playthrough game, string control, double seconds)
    {
        game.Step(0.2);
        PutDialogsAway(game);
        game.Click(control);
        game.Step(seconds);
    }

    /// <summary>Takes the topmost message, or lets Escape close the topmost popup, until the home screen's dock can be reached.</summary>
    static void CloseOverHome(Playthrough game)
    {
        for (var press = 0; press < 10 && game.TryFind("Khuyến mãi") is null; press++)
        {
            if (game.Sees("Bạn có muốn thoát game?")) game.Click("Hủy");
            else if ((game.TryFind("Đồng ý") ?? game.TryFind("Đồng Ý")) is { } ok) game.Click(ok);
            else game.Press(Key.Escape);
            game.Step(0.5);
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
