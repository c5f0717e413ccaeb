using Tavrell.Client.Tests.Cards;
using Tavrell.Client.Tests.Home;
using Tavrell.DevServer.Cards;

namespace Tavrell.Client.Tests.Tables;

/// <summary>
/// A Tien len table with the clients lan (the host, VIP 5) and nam (VIP 0), the screenless hoa (VIP 5) and a computer player,
/// in that order: lan sees nam at seat 1, and nam sees lan at seat 3.
/// </summary>
public abstract class SocialJourney : IDisposable
{
    protected readonly Journey lan = new Journey().AtHome("lananh", vipLevel: 5).InLobby(GAMEID.TLMN);
    protected readonly Journey nam;
    protected readonly TestPeer hoa;

    protected SocialJourney()
    {
        nam = lan.Another().AtHome("hoangnam").InLobby(GAMEID.TLMN);
        hoa = lan.Server.SignIn("hoa", vipLevel: 5);
    }

    protected GameServer Server => lan.Server.Server;

    /// <summary>Married, in the master clan, with an estate of six assets.</summary>
    protected Player Computer => Server.Roster.All[21];

    public void Dispose() => lan.Dispose();

    protected CardTable SitDown()
    {
        var table = lan.SitDown(GAMEID.TLMN);
        nam.SitDown(table);
        table.Join(hoa.Player);
        hoa.SendRoom(CommandKey.GET_GAME_ROOM_INFO);
        Server.Roster.Fund(Computer, 47_300_000);
        table.Join(Computer);
        lan.Step(0.1);
        return table;
    }

    protected static void OpenCard(Journey game, int seat)
    {
        game.Click(game.Seat(seat).BtnInfo);
        game.Step(0.2);
    }
}
