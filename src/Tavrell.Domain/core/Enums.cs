/*
 * Names the scenes, games, app builds, logins and tournaments that the rest of the domain switches
 * on. Packed.Write sends a member as its number, so renumbering one changes what is written.
 */
namespace Tavrell.Domain;

/// <summary>
/// Numbered by position from LoginScene = 0, so a scene inserted in the middle shifts those after
/// it.
/// </summary>
public enum GameScene
{
    LoginScene,
    HomeSceneV2,
    WaitingRoom,
    TLMNScene,
    MBScene,
    XTScene,
    PhomScene,
    TaiXiuScene,
    DuaNguaScence,
    BaiCaoScence,
    BauCuaScene,
    XengHoaQua,
    TaiXiuMiniScene,
    EventScene,
    ChangeChipScene,
    ChipToGemScene,
    LiengScene,
    BoiToanScene,
}

/// <summary>The server's game ids (key "gid").</summary>
public enum GAMEID
{
    None = 0,
    XiTo = 1,
    MauBinh = 2,
    TaiXiu = 3,
    Phom = 4,
    TLMN = 5,
    TLDL = 6,
    Lottery = 8,
    DuaNgua = 9,
    BaiCao = 10,
    BauCua = 11,
    TaiXiuMini = 12,
    Event = 13,
    Lieng = 16,
}

/// <summary>Which store app a build is.</summary>
public enum GameKind
{
    All,
    TLMN,
    MB,
    XT,
    Phom,
    TaiXiu,
    TLDL,
}

/// <summary>
/// An unset variable is 0, which reads as GameAccount and not as NonLoginYet.
/// </summary>
public enum LoginType
{
    NonLoginYet = -1,
    GameAccount = 0,
    Facebook = 1,
    QuickLogin = 2,
}

/// <summary>
/// The positive numbers match GAMEID, as with Phom, 4 in both.
/// </summary>
public enum TournamentStatus
{
    None = -1,
    XT_Tournament = 1,
    MB_Tournament = 2,
    TaiXiu_Tournament = 3,
    Phom_Tournament = 4,
    TLMN_Tournament = 5,
    TLDL_Tournament = 6,
}

public enum TournamentType
{
    WinCount = 1,
    MoneyWin = 2,
}
