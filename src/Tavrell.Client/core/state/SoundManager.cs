/*
 * Names the clips by resource path and passes play, stop and query calls to the stage's ISound,
 * which is looked up on each call. No state is kept here: the path alone identifies a sound, so
 * the caller that stops or queries one must give the same path that started it. The sound switch
 * is not consulted here; SettingHelper.SOUND applies it through the master volume.
 */
namespace Tavrell.Client;

/// <summary>Sound effects by resource path. Playing a path again restarts it; a path without a clip is silent.</summary>
public static class SoundManager
{
    public const string BUTTON_CLICK = "Sounds/Common/Click";
    public const string DAP_HEO = "Sounds/Common/ColorBomb";
    public const string ENTER_ROOM = "Sounds/Common/VaoPhong";
    public const string EXIT_ROOM = "Sounds/Common/RoiPhong";
    public const string DEAL_MANY_CARD = "Sounds/Common/ChiaBaiNhieu";
    public const string DEAL_ONE_CARD = "Sounds/Common/Chia1La";
    public const string SELECT_CARD = "Sounds/Common/ChonBai";
    public const string DANH_1_LA = "Sounds/Common/Danh1La";
    public const string COUNT_DOWN = "Sounds/Common/CountDown";
    public const string LOSE = "Sounds/Common/Lose";
    public const string WIN = "Sounds/Common/Win";
    public const string NUOCDA = "Sounds/Common/TiengNuocDa";
    public const string COITAU = "Sounds/Common/CoiTau";

    public const string TL_HEO_NE = "Sounds/TienLen/HeoNe";
    public const string TL_DOI_HEO = "Sounds/TienLen/DoiHeo";
    public const string TL_3_DOI_THONG = "Sounds/TienLen/3DoiThong";
    public const string TL_4_DOI_THONG = "Sounds/TienLen/4DoiThong";
    public const string TL_CHET_MAY_NE = "Sounds/TienLen/ChetMayNe";
    public const string TL_MAY_HA_BUOI = "Sounds/TienLen/MayHaBuoi";
    /// <summary>
    /// The constant and its clip differ in name here, so search for the path as well as the
    /// constant when replacing a clip.
    /// </summary>
    public const string TL_NGON_VO_DAY = "Sounds/TienLen/DoDi";
    public const string TL_TU_QUY = "Sounds/TienLen/TuQuy";

    public const string MB_XepBai = "Sounds/MauBinh/XepBai";
    public const string MB_FINISH = "Sounds/MauBinh/ketthuc";
    public const string MB_SoChi = "Sounds/MauBinh/sochi";

    public const string PHOM_HA_PHOM = "Sounds/Phom/haphom";
    public const string PHOM_TAO_PHOM = "Sounds/Phom/TaoPhom";

    public const string DUANGUA_RACE = "Sounds/DuaNgua/start_race";

    /// <summary>
    /// Same path as BAR_LuckyShoot, so the two are one sound: playing either restarts it, and
    /// stopping or querying one acts on the other.
    /// </summary>
    public const string NOBOM = "Sounds/BarXengHoaQua/LuckyShoot";
    public const string BAR_BET0 = "Sounds/BarXengHoaQua/Bet0";
    public const string BAR_BET1 = "Sounds/BarXengHoaQua/Bet1";
    public const string BAR_BET2 = "Sounds/BarXengHoaQua/Bet2";
    public const string BAR_BET3 = "Sounds/BarXengHoaQua/Bet3";
    public const string BAR_BET4 = "Sounds/BarXengHoaQua/Bet4";
    public const string BAR_BET5 = "Sounds/BarXengHoaQua/Bet5";
    public const string BAR_BET6 = "Sounds/BarXengHoaQua/Bet6";
    public const string BAR_BET7 = "Sounds/BarXengHoaQua/Bet7";
    public const string BAR_BgXeng = "Sounds/BarXengHoaQua/BgXeng";
    public const string BAR_EndRun = "Sounds/BarXengHoaQua/EndRun";
    public const string BAR_HitButton = "Sounds/BarXengHoaQua/HitButton";
    public const string BAR_Nuot = "Sounds/BarXengHoaQua/Nuot";
    public const string BAR_OverRun = "Sounds/BarXengHoaQua/OverRun";
    public const string BAR_StarRun = "Sounds/BarXengHoaQua/StarRun";
    public const string BAR_TaiXiu = "Sounds/BarXengHoaQua/TaiXiu";
    public const string BAR_WinSicBo = "Sounds/BarXengHoaQua/WinSicBo";
    public const string BAR_PrepairEndRun = "Sounds/BarXengHoaQua/PrepairEndRun";
    public const string BAR_HitResult = "Sounds/BarXengHoaQua/HitResult";
    public const string BAR_PushCoin = "Sounds/BarXengHoaQua/push_coin";
    public const string BAR_LuckyShoot = "Sounds/BarXengHoaQua/LuckyShoot";
    public const string BAR_WaitLuckyShoot = "Sounds/BarXengHoaQua/WaitLuckyShoot";

    public const string NEM_BOM = "Sounds/Bom/Nem";

    public const string WHEEL_STAR = "Sounds/PirateKings/WheelLoop";
    public const string WHEEL_END = "Sounds/PirateKings/WheelEnd";

    /// <summary>
    /// With loop left false the clip is requested for a single pass; a caller that passes true
    /// needs StopSound with the same path to end it.
    /// </summary>
    public static void PlaySound(string path, bool loop = false) => Stage.Get<ISound>().Play(path, loop);

    public static void PlayClick() => PlaySound(BUTTON_CLICK);

    /// <summary>What most buttons do.</summary>
    public static void ClickThen(Action? action)
    {
        // The click comes first, so it is requested even when the action is null, throws or
        // changes the scene.
        PlayClick();
        action?.Invoke();
    }

    /// <summary>
    /// Answers for the path and not for a caller: a clip that another screen started under the same
    /// path counts too.
    /// </summary>
    public static bool IsPlaying(string path) => Stage.Get<ISound>().IsPlaying(path);

    /// <summary>
    /// Takes only the path, so it also ends a playback that other code started with it.
    /// </summary>
    public static void StopSound(string path) => Stage.Get<ISound>().Stop(path);
}
