using Tavrell.Client.Cards;
using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Cards;

/// <summary>Steps that the journeys of all card tables share.</summary>
public static class TableJourneys
{
    extension(Journey game)
    {
        /// <summary>
        /// Seats the signed-in player as the host of a new table, then the people of <paramref name="others"/>, then computer players.
        /// The count-down has begun; <c>Arrange</c> the table for a fixed deal, one hand per player in that order.
        /// </summary>
        public CardTable SitDown(GAMEID id, int computers = 0, params TestPeer[] others)
        {
            var table = game.Server.OpenTable(id, [game.Player, .. others.Select(other => other.Player)], computers);
            foreach (var other in others)
                other.SendRoom(id == GAMEID.Phom ? CommandKey.GetGameRoomInfo : CommandKey.GET_GAME_ROOM_INFO);
            game.OpenTableScene(id);
            return table;
        }

        /// <summary>Takes a seat at a table that is already open.</summary>
        public void SitDown(CardTable table)
        {
            game.Server.Lobby(table.Setup.Game.Id).Seat(game.Player, table);
            game.OpenTableScene(table.Setup.Game.Id);
        }

        /// <summary>By client seat: 0 is the own one.</summary>
        public SeatView Seat(int clientPos) => game.All<SeatView>().Single(seat => seat.ClientPos == clientPos);

        /// <summary>Clicks the showing faces of cards such as "3s 10h".</summary>
        public void ClickCards(string names)
        {
            foreach (var id in CardNumber.Named(names))
                game.Click(game.All<CardFace>().Single(card => card.Id == id && card.FaceUp));
        }

        void OpenTableScene(GAMEID id)
        {
            game.Stage.MakeCurrent();
            GameHelper.currentGid = (int)id;
            game.Step();
            if (game.All<TableView>().Count == 0)
                GameHelper.ChangeScene((int)id);
            game.Until(() => game.All<SeatView>().Any(seat => seat is { IsOwn: true, actived: true }));
        }
    }

    /// <summary>The names of the face-up cards shown in a node, from the bottom one up.</summary>
    public static string CardsShown(this Node holder) =>
        string.Join(' ', holder.FindAll<CardFace>().Where(card => card.FaceUp && card.Id >= 0).Select(card => CardNumber.Name(card.Id)));

    public static List<string> TextsShown(this Node holder) =>
        [.. holder.FindAll<Label>().Select(label => label.PlainText).Where(text => text != "")];
}
