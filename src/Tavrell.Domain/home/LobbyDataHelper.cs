namespace Tavrell.Domain.Home;

public static class LobbyDataHelper
{
    /// <summary>The title of a game's lobby; empty for a game that has none.</summary>
    public static string GetSpriteNameGame(GAMEID game) => game switch
    {
        GAMEID.XiTo => ConstText.XiTo,
        GAMEID.MauBinh => ConstText.MauBinh,
        GAMEID.Phom => ConstText.Phom,
        GAMEID.TLMN => ConstText.TLMN,
        GAMEID.TLDL => "Tiến Lên Đếm Lá",
        GAMEID.BaiCao => "Bài Cào",
        _ => "",
    };
}
