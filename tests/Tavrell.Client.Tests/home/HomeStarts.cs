using Tavrell.Client.Home;

namespace Tavrell.Client.Tests.Home;

public static class HomeStarts
{
    extension(Journey game)
    {
        /// <summary>From the home screen into a game's lobby, with its lists shown.</summary>
        public Journey InLobby(GAMEID id = GAMEID.TLMN)
        {
            game.Stage.MakeCurrent();
            GameEntry.RequestJoinGameLobbyRoom(id);
            game.UntilScene(GameScene.WaitingRoom);
            game.Until(() => game.All<LoadingMarker>().Count == 0);
            return game;
        }
    }
}
