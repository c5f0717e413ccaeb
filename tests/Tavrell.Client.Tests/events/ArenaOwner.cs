using Tavrell.Client.Events;

namespace Tavrell.Client.Tests.Events;

/// <summary>Nothing in the game opens the arena: in the tests this is its owner, which feeds it from the server as an owner would.</summary>
static class ArenaOwner
{
    const double SearchSeconds = 2;

    /// <summary>
    /// Opens the arena over a screen, the one that it closed there before if there is one. Back closes it, register registers the
    /// player, and start searches for an opponent a while.
    /// </summary>
    public static PopupArenaManager Open(Node screen)
    {
        var arena = screen.Children.OfType<PopupArenaManager>().FirstOrDefault() ?? screen.Add(new PopupArenaManager());
        arena.Init(arena.Hide, () => Register(arena), () => Search(arena), () => { });
        Feed(arena);
        arena.Show();
        return arena;
    }

    public static void Register(PopupArenaManager arena) => API.Instance.RequestArenaRegister(_ => Feed(arena));

    public static void Feed(PopupArenaManager arena) => API.Instance.RequestArenaData(answer =>
    {
        var data = JsonTree.Parse(answer);
        arena.ShowStatus(data["state"].Int);
        arena.ShowUserCount(data["user_count"].Int);
        arena.ShowRemainTime(data["time_remain"].Int);
        arena.InitTopAchivement(data["top_daily"], data["top_weekly"]);
        arena.ShowAchivement();
        arena.SetEnableBtnRegister(!data["registered"].Bool);
        arena.SetEnableBtnStart(true, active: true);
    });

    static void Search(PopupArenaManager arena)
    {
        arena.ShowPopupMatching();
        arena.After(SearchSeconds, arena.HidePopupMatching);
    }
}
