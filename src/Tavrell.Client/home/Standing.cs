using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>Keeps the player's level and clan in the player state.</summary>
static class Standing
{
    public static void Store(LevelStanding standing) => (MyInfo.CUR_LEVEL, MyInfo.CUR_EXP, MyInfo.MIN_EXP, MyInfo.MAX_EXP) = standing;

    /// <summary>Fetches the player's own clan and the clan that holds the star player.</summary>
    public static void LayThongTinBang_CuaMinh(Action? done = null) => API.Instance.RequestLayIdBangHoi(MyInfo.ID, answer =>
    {
        var json = JsonTree.Parse(answer);
        (MyInfo.ID_BANG, MyInfo.ID_BANG_MASTER) = (json["user_clan"]["$id"].Text, json["master_clan"]["$id"].Text);
        done?.Invoke();
    });
}
