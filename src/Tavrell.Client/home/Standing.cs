using Tavrell.Domain.Community;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>Keeps the player's level and clan in the player state.</summary>
static class Standing
{
    public static void Store(LevelStanding standing) => (MyInfo.CUR_LEVEL, MyInfo.CUR_EXP, MyInfo.MIN_EXP, MyInfo.MAX_EXP) = standing;

    /// <summary>Fetches the player's own clan and the clan that holds the star player.</summary>
    /// <param name="done">Runs once the clans are known again; a fetch that failed or could not be read keeps them and runs nothing.</param>
    public static void LayThongTinBang_CuaMinh(Action? done = null) => API.Instance.RequestLayIdBangHoi(MyInfo.ID, answer =>
    {
        if (ClanStanding.Fetch(answer).Value is not { } clans) return;
        (MyInfo.ID_BANG, MyInfo.ID_BANG_MASTER) = (clans.Clan, clans.MasterClan);
        done?.Invoke();
    });
}
