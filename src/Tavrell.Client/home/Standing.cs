using Tavrell.Domain.Community;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>Keeps the player's level and clan in the player state.</summary>
static class Standing
{
    public static void Store(LevelStanding standing) => (MyInfo.CUR_LEVEL, MyInfo.CUR_EXP, MyInfo.MIN_EXP, MyInfo.MAX_EXP) = standing;

    /// <summary>Fetches the player's own clan and the clan that holds the star player.</summary>
    /// <param name="done">Runs at the answer, whatever it is: a fetch that failed or could not be read keeps the clans known.</param>
    public static void LayThongTinBang_CuaMinh(Action? done = null) => API.Instance.RequestLayIdBangHoi(MyInfo.ID, answer =>
    {
        if (ClanStanding.Fetch(answer).Value is { } clans) (MyInfo.ID_BANG, MyInfo.ID_BANG_MASTER) = (clans.Clan, clans.MasterClan);
        done?.Invoke();
    });
}
