namespace Tavrell.Client.Home;

/// <summary>The ways from the home screen into a game or another scene.</summary>
public static class GameEntry
{
    /// <summary>The classic Tien len gives way to the counting variant unless the server offers it.</summary>
    public static void RequestJoinGameLobbyRoom(GAMEID game) =>
        Join((int)(game == GAMEID.TLMN && MyInfo.CHANGE_TLMN == 0 ? GAMEID.TLDL : game));

    /// <summary>Heads for this build's own game.</summary>
    public static void RequestJoinGameLobbyRoom() => Join(GetGameID());

    public static void RequestJoinTaiXiuRoom() => Join((int)GAMEID.TaiXiu);

    public static void RequestJoinBauCuaRoom() => Join((int)GAMEID.BauCua);

    public static void RequestJoinTaiXiuMiniRoom() => Load(GameScene.TaiXiuMiniScene);

    public static void RequestJoinEventRoom() => Load(GameScene.EventScene);

    public static void ShowChangeGiftSence() => Load(GameScene.ChangeChipScene);

    public static void ShowBarXengHoaQua() => Load(GameScene.XengHoaQua);

    public static void LoadModuleChipToGem() => GameHelper.ChangeScene(GameScene.ChipToGemScene);

    public static void LoadModuleBoiToan() => Load(GameScene.BoiToanScene);

    public static void RqQuickGame()
    {
        GameHelper.currentGid = GetGameID();
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.QUICK_GAME).Put(ParamKey.GAME_ID, GameHelper.currentGid));
    }

    /// <summary>
    /// This build's own game; the all-games build plays counting Tien len. The build stays what it is: the tournament's choice of
    /// games and the home screen's decoration read it.
    /// </summary>
    public static int GetGameID() => (int)(GameHelper.gameKind switch
    {
        GameKind.All => GAMEID.TLDL,
        GameKind.TLMN => GAMEID.TLMN,
        GameKind.MB => GAMEID.MauBinh,
        GameKind.XT => GAMEID.XiTo,
        GameKind.Phom => GAMEID.Phom,
        GameKind.TLDL => GAMEID.TLDL,
        _ => GAMEID.None,
    });

    static void Join(int gid)
    {
        SoundManager.PlayClick();
        LoadingManager.Instance.ENABLE = true;
        SFS.Instance.RequestJoinGameLobbyRoom(gid);
    }

    static void Load(GameScene scene)
    {
        LoadingManager.Instance.ENABLE = true;
        GameHelper.ChangeScene(scene);
    }
}
