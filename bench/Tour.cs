using Tavrell.Client.Home;
using Tavrell.DevServer.Cards;
using Tavrell.Domain;
using Tavrell.TestKit;

namespace Tavrell.Bench;

/// <summary>A round through every scene that leads from home back to it in twenty scene changes.</summary>
static class Tour
{
    /// <summary>The way into a scene, what makes it busy, and the way on to the next stop.</summary>
    public sealed record Stop(string Name, Action<Playthrough> Enter, Action<Playthrough> Play, Action<Playthrough> Leave);

    /// <summary>Ends at home, before the tour proper.</summary>
    public static readonly Stop SignIn = new("home", game => game.Until(() => Run.GameHelper.ActiveScene == GameScene.HomeSceneV2), Browse, _ => { });

    public static readonly Stop[] Stops =
    [
        DiceRoom("Tai Xiu", GameEntry.RequestJoinTaiXiuRoom, seconds: 40),
        DiceRoom("Bau Cua", GameEntry.RequestJoinBauCuaRoom, seconds: 40),
        DiceRoom("small Tai Xiu", GameEntry.RequestJoinTaiXiuMiniRoom, seconds: 60),
        new("lobby", game => game.Go(() => GameEntry.RequestJoinGameLobbyRoom(GAMEID.TLMN)), ScrollTables, _ => { }),
        Table("Tien len", GAMEID.TLMN),
        Table("Phom", GAMEID.Phom),
        Table("Mau Binh", GAMEID.MauBinh),
        Table("Xi To", GAMEID.XiTo),
        Table("Lieng", GAMEID.Lieng),
        Table("Ba Cay", GAMEID.BaiCao),
        new("home again", Back, game => game.Step(2), _ => { }),
    ];

    static Stop DiceRoom(string name, Action join, double seconds) => new(name, game => game.Go(join), game => game.Step(seconds), Back);

    /// <summary>A full table of computer players: the deal, the turns in a hurry, and the pay-out.</summary>
    static Stop Table(string name, GAMEID id) => new(name, game => SitDown(game, id), game =>
    {
        var table = (CardTable)game.Player.GameRoom!;
        game.Step(6);
        game.HurryUntil(() => table.Phase != TablePhase.Playing);
        game.Until(() => table.Phase != TablePhase.ShowingResults, seconds: 120);
    }, Back);

    static void SitDown(Playthrough game, GAMEID id)
    {
        Run.GameHelper.currentGid = (int)id;
        var table = game.Server.OpenTable(id, [game.Player], computers: ItemRoomInfo.MaxPlayers(level: 1, (int)id) - 1);
        game.Until(() => table.Phase == TablePhase.Playing);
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
