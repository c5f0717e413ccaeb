using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>The lines that go with the betting actions; one of a family is picked at random.</summary>
static class BettingSounds
{
    static readonly string[] SoundAllMoney = Family("AllMoney", "ChoiToiBenLuonNe", "ChoiToiBenLuonNeCon", "ToHetLuonNeMay");
    static readonly string[] SoundAllIn =
        Family("AllIn", "BacNaoDamTheo", "BaiNhoThiUpNhanh", "CoGioiThiToTatCaLuonDi", "CoNgonThiTheoDi", "ToTatCaLuonNe");
    static readonly string[] SoundCall = Family("Call", "Theo", "TheoLuon", "TheoLuonNeMay", "TheoNe");
    static readonly string[] SoundCheck = Family("Check", "BacToDiHaha", "NhuongToDo");
    static readonly string[] SoundFold = Family("Fold", "UpNhe", "UpThoiBaiXauQua");
    static readonly string[] SoundRaise = Family("Raise", "To", "ToNe");
    static readonly string[] SoundRaiseDouble = Family("RaiseDouble", "GapDoiLuonNe", "GapDoiNeCon", "ToGapDoiNe");
    static readonly string[] SoundRaisePart2 = Family("RaisePart2", "MotPhanHaiLuonNe", "ToMotPhanHaiNe");
    static readonly string[] SoundRaisePart4 = Family("RaisePart4", "MotPhanTuNhaCacBac", "ToMotPhanTuNe");

    public static void PlaySoundCheck() => PlayOneOf(SoundCheck);

    public static void PlaySoundFold() => PlayOneOf(SoundFold);

    /// <param name="code">The action that the bettor sent. Its basic bet is a call once somebody has bet in the round.</param>
    /// <param name="isRaised">Somebody had bet in the round before this bet.</param>
    public static void PlayBet(BettingGame game, XTAction code, bool isRaised, bool isLastChip) => PlayOneOf(code switch
    {
        _ when isLastChip => SoundAllMoney,
        XTAction.RaisePart4 or XTAction.RaisePart2 when game.SizedRaiseSound is { } sound => [sound],
        XTAction.Raise => isRaised ? SoundCall : SoundRaise,
        XTAction.RaiseMulti2 => SoundRaiseDouble,
        XTAction.RaisePart4 => SoundRaisePart4,
        XTAction.RaisePart2 => SoundRaisePart2,
        XTAction.RaiseAll => SoundAllIn,
        _ => [],
    });

    static void PlayOneOf(string[] paths)
    {
        if (paths.Length > 0)
            SoundManager.PlaySound(paths[Stage.Random.Next(paths.Length)]);
    }

    static string[] Family(string folder, params string[] lines) => [.. lines.Select(line => $"Sounds/XiTo/{folder}/{line}")];
}
