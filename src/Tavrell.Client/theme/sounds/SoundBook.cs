/*
 * Turns a resource path into a Recipe of synthesized notes, so sounds are composed in code. Find
 * splits the path and either builds the clip itself or passes the last segment to the method for
 * that folder. Betting lines, whose paths BettingSounds builds, take their figure from the action
 * and their key from the line's name. Layers are added with +, and After, Repeated and Looped
 * place them in time, so their numbers have to agree with the note counts and steps.
 */
using static Tavrell.Engine.Recipe;
using static Tavrell.Engine.Timbre;

namespace Tavrell.Client;

/// <summary>Every clip of the game, by resource path. Tunes keep to the music's scale: C D F G A.</summary>
public static class SoundBook
{
    /// <summary>
    /// Must split into the same segments as the first arm of Find; if only one of the two is
    /// changed, the music is no longer found.
    /// </summary>
    public const string Music = "Sounds/Music/Background";

    /// <summary>
    /// Segments match exactly, in number and in case, and an unknown path gives null. A dice sum
    /// outside 1 to 18 also falls through to null. A sum of 11 climbs, then rings "CDFGA"[1] in
    /// octave 3 + 2, D5; 10 falls, then rings C5. For betting lines, an unknown action gives null
    /// but an unknown line still plays: "ToNe" has letter codes adding up to 374, and 374 % 11 - 5
    /// is -5, the lowest shift. WheelLoop's ten repeats of 0.16 fill its loop of 1.6.
    /// </summary>
    public static Recipe? Find(string path) => path.Split('/') switch
    {
        ["Sounds", "Music", "Background"] => BackgroundMusic.Compose(),
        ["Sounds", "Common", var clip] => Common(clip),
        ["Sounds", "TienLen", var clip] => TienLen(clip),
        ["Sounds", "MauBinh", var clip] => MauBinh(clip),
        ["Sounds", "Phom", "haphom"] => Tune(Snap, "A6 C7 D7", 0.07f, 0.07f, 0.7f) + Tune(Pluck, "F4 A4 C5", 0.5f, 0.07f, 0.7f),
        ["Sounds", "Phom", "TaoPhom"] => Tune(Bell, "A5 D6", 0.4f, 0.08f, 0.7f),
        ["Sounds", "XiTo", var action, var line] => Bet(action)?.Transposed(VoiceOf(line)),
        ["Sounds", "TaiXiuMini", "Start"] => Tune(Gong, "F3", 1, gain: 0.6f) + Tune(Pluck, "F4 A4 C5", 0.4f, 0.09f, 0.7f),
        ["Sounds", "TaiXiuMini", "Stop"] => Tune(Drum, "D3 D3 A2", 0.22f, 0.14f, 0.8f),
        ["Sounds", "TaiXiuMini", "Sum", var sum] when Packed.ToInt(sum) is >= 1 and <= 18 and var points => DiceSum(points),
        ["Sounds", "Fortune", "Shake"] =>
            Tune(Wood, "D6 F6 C6 G6", 0.035f, 0.05f, 0.45f).Repeated(5, 0.22f) + Tune(Snap, "A6", 0.05f, gain: 0.5f).After(1.5f)
            + Tune(Wood, "G5", 0.08f, gain: 0.6f).After(1.85f),
        ["Sounds", "Wedding", "Bell"] => Tune(Bell, "C6 A5 F5 . C6 A5", 0.5f, 0.28f, 0.45f),
        ["Sounds", "Bom", "Nem"] => Tune(Swish, "C6", 0.35f, gain: 0.5f, bend: 14) + Tune(Flute, "G5", 0.3f, gain: 0.3f, bend: 7),
        ["Sounds", "BarXengHoaQua", var clip] => FruitMachine(clip),
        ["Sounds", "DuaNgua", "start_race"] =>
            Tune(Horn, "C4 F4 A4 C5 . A4 C5", 0.2f, 0.14f) + Tune(Wood, "D4 F4 C4", 0.08f, 0.09f, 0.7f).Repeated(16, 0.38f).After(1.1f),
        ["Sounds", "PirateKings", "WheelLoop"] => Tune(Wood, "D6 C6", 0.04f, 0.08f, 0.5f).Repeated(10, 0.16f).Looped(1.6f),
        ["Sounds", "PirateKings", "WheelEnd"] => Tune(Wood, "C6", 0.06f) + Tune(Bell, ". F5 C6 F6", 0.7f, 0.1f, 0.7f),
        _ => null,
    };

    /// <summary>
    /// An unknown name gives null. Repeat periods match the notes inside: two swishes 0.075 apart
    /// fill the 0.15 of "ChiaBaiNhieu", so its seven rounds run on evenly. In "Lose" the low D4
    /// comes at 0.6, just where a fourth note of the 0.2 step would fall.
    /// </summary>
    static Recipe? Common(string clip) => clip switch
    {
        "Click" => Tune(Wood, "A5", 0.06f, gain: 0.7f),
        "ChonBai" => Tune(Snap, "D7", 0.035f, gain: 0.5f) + Tune(Wood, "D6", 0.04f, gain: 0.3f),
        "Chia1La" => Tune(Swish, "A6", 0.1f, gain: 0.45f, bend: 7),
        "ChiaBaiNhieu" => Tune(Swish, "A6 C7", 0.07f, 0.075f, 0.4f, bend: 5).Repeated(7, 0.15f),
        "Danh1La" => Tune(Snap, "G6", 0.08f, gain: 0.9f) + Tune(Drum, "G3", 0.07f, gain: 0.45f),
        "ColorBomb" => Tune(Drum, "A2", 0.6f, gain: 1.2f, bend: -10) + Tune(Snap, "C5", 0.6f, gain: 0.8f, bend: -18),
        "CountDown" => Tune(Wood, "D6", 0.09f, gain: 0.5f) + Tune(Bell, "D5", 0.25f, gain: 0.4f),
        "VaoPhong" => Tune(Bell, "F5 C6", 0.5f, 0.12f, 0.7f),
        "RoiPhong" => Tune(Bell, "A5 D5", 0.5f, 0.12f, 0.6f),
        "Win" => Tune(Pluck, "F4 A4 C5 D5 F5 A5", 0.7f, 0.09f, 0.8f) + Tune(Bell, "F5 C6 F6", 1.1f, 0.02f, 0.45f).After(0.58f),
        "Lose" => Tune(Pluck, "A4 G4 F4", 0.5f, 0.2f, 0.8f) + Tune(Pluck, "D4", 1.1f, bend: -1).After(0.6f),
        "TiengNuocDa" => Tune(Snap, "C7", 0.45f, gain: 0.6f, bend: -12) + Tune(Bell, "A6 D7 . G6 C7", 0.15f, 0.06f, 0.4f, bend: 3),
        "CoiTau" => Tune(Horn, "D3 A3", 0.35f, gain: 0.8f) + Tune(Horn, "D3 A3", 0.9f, gain: 0.8f).After(0.45f),
        _ => null,
    };

    /// <summary>
    /// The closing hit is timed from the run before it: eight notes of 0.07 put the gong of
    /// "4DoiThong" at 0.56, and four of 0.11 put that of "TuQuy" at 0.44. Change the notes or the
    /// step, and After has to change with them.
    /// </summary>
    static Recipe? TienLen(string clip) => clip switch
    {
        "HeoNe" => Tune(Horn, "D4", 0.22f, bend: 5) + Tune(Drum, "D3", 0.2f, gain: 0.7f),
        "DoiHeo" => Tune(Horn, "D4 G4", 0.2f, 0.2f, bend: 5) + Tune(Drum, "D3 D3", 0.2f, 0.2f, 0.7f),
        "3DoiThong" => Tune(Pluck, "F4 F4 G4 G4 A4 A4", 0.3f, 0.075f, 0.8f) + Tune(Drum, "F3", 0.3f).After(0.45f),
        "4DoiThong" => Tune(Pluck, "F4 F4 G4 G4 A4 A4 C5 C5", 0.3f, 0.07f, 0.8f) + Tune(Gong, "F3", 1.3f).After(0.56f),
        "TuQuy" => Tune(Drum, "D3 D3 D3 D3", 0.2f, 0.11f, 0.8f) + Tune(Gong, "D4", 1.2f).After(0.44f),
        "ChetMayNe" => Tune(Horn, "C5 A4 D4", 0.18f, 0.12f) + Tune(Drum, "D3", 0.3f, gain: 0.8f).After(0.24f),
        "MayHaBuoi" => Tune(Pluck, "A4 D5 A4 F5", 0.3f, 0.1f, bend: 1),
        "DoDi" => Tune(Wood, "G5 G5", 0.07f, 0.1f, 0.7f) + Tune(Pluck, "C5", 0.45f, bend: 2).After(0.2f),
        _ => null,
    };

    /// <summary>
    /// The names differ in their use of capitals and must be matched as they stand. In "ketthuc"
    /// the gong at 0.33 falls together with the fourth pluck, three steps of 0.11 in; in "sochi" it
    /// follows the two drum beats.
    /// </summary>
    static Recipe? MauBinh(string clip) => clip switch
    {
        "XepBai" => Tune(Swish, "G6 C7", 0.09f, 0.1f, 0.4f, bend: 4) + Tune(Pluck, "C5 D5 G5", 0.4f, 0.1f, 0.6f),
        "sochi" => Tune(Drum, "G3 G3", 0.18f, 0.12f, 0.7f) + Tune(Gong, "G4", 0.7f, gain: 0.7f).After(0.24f),
        "ketthuc" => Tune(Pluck, "D5 C5 A4 F4", 0.6f, 0.11f, 0.7f) + Tune(Gong, "F3", 1.2f, gain: 0.7f).After(0.33f),
        _ => null,
    };

    /// <summary>Each betting action has its own figure; the bigger the bet, the longer the climb.</summary>
    static Recipe? Bet(string action) => action switch
    {
        "Check" => Tune(Wood, "G4 G4", 0.09f, 0.13f),
        "Fold" => Tune(Swish, "C7", 0.2f, gain: 0.35f, bend: -12) + Tune(Pluck, "G4 D4", 0.4f, 0.12f, 0.6f),
        "Call" => Chips(1) + Tune(Pluck, "G4 G4", 0.3f, 0.1f, 0.7f),
        "Raise" => Chips(1) + Tune(Pluck, "G4 C5", 0.35f, 0.1f, 0.8f),
        "RaisePart4" => Chips(1) + Tune(Pluck, "G4 A4 C5", 0.35f, 0.08f, 0.8f),
        "RaisePart2" => Chips(2) + Tune(Pluck, "G4 A4 C5 D5", 0.35f, 0.08f, 0.8f),
        "RaiseDouble" => Chips(2) + Tune(Pluck, "G4 D5 . G4 G5", 0.35f, 0.08f, 0.8f),
        "AllIn" => Chips(3) + Tune(Horn, "G3 C4 D4 G4", 0.22f, 0.11f) + Tune(Drum, "G2", 0.4f).After(0.33f),
        "AllMoney" => Chips(4) + Tune(Drum, "G3 G3 G3", 0.16f, 0.1f, 0.7f) + Tune(Gong, "G3", 1.3f).After(0.3f),
        _ => null,
    };

    /// <summary>Falls for Xiu and climbs for Tai, then rings a note that is higher for every point.</summary>
    static Recipe DiceSum(int points) => Tune(Pluck, points > 10 ? "F4 A4 C5" : "C5 A4 F4", 0.35f, 0.09f, 0.7f)
        + Tune(Bell, $"{"CDFGA"[points % 5]}{3 + points / 5}", 0.8f, gain: 0.6f).After(0.3f);

    /// <summary>
    /// Three taps take 0.07 + 0.03 = 0.1 seconds, just inside the 0.11 between stacks, so the
    /// stacks stay distinct. Four stacks start at 0, 0.11, 0.22 and 0.33.
    /// </summary>
    static Recipe Chips(int stacks) => Tune(Wood, "C7 D7 A6", 0.03f, 0.035f, 0.35f).Repeated(stacks, 0.11f);

    /// <summary>The lines of one action differ in key: up to a fourth either way, always the same for the same line.</summary>
    static float VoiceOf(string line) => line.SaturatingSum(letter => (int)letter) % 11 - 5;

    /// <summary>
    /// "Bet" takes exactly one digit from 0 to 7, which picks the note: "Bet3" rings G5, while
    /// "Bet8" gives null. Loop lengths equal the length of the pattern, or the loop would gap or
    /// cut notes off: sixteen plucks of 0.25 and four drum beats of 1 both make the 4 seconds of
    /// "BgXeng", six rounds of 0.24 make 1.44 and eight of 0.15 make 1.2.
    /// </summary>
    static Recipe? FruitMachine(string clip) => clip switch
    {
        ['B', 'e', 't', >= '0' and <= '7' and var fruit] => Tune(Bell, "C5 D5 F5 G5 A5 C6 D6 F6".Split(' ')[fruit - '0'], 0.2f, gain: 0.7f),
        "BgXeng" => (Tune(Pluck, "F4 A4 C5 A4 G4 A4 D5 C5 F4 A4 C5 D5 F5 D5 C5 G4", 0.4f, 0.25f, 0.3f)
            + Tune(Drum, "F2 C3 D3 C3", 0.3f, 1, 0.35f)).Looped(4),
        "HitButton" => Tune(Wood, "D5", 0.08f) + Tune(Snap, "D6", 0.03f, gain: 0.4f),
        "StarRun" => Tune(Bell, "C5 D5 F5 G5 A5 C6 D6 F6", 0.15f, 0.07f, 0.55f),
        "OverRun" => Tune(Bell, "C6 A5 D6 A5", 0.08f, 0.06f, 0.4f).Repeated(6, 0.24f).Looped(1.44f),
        "PrepairEndRun" => Tune(Bell, "D6 C6 . A5 . . G5 . . . F5", 0.2f, 0.1f, 0.55f),
        "EndRun" => Tune(Bell, "F5 C6", 0.6f, gain: 0.55f) + Tune(Drum, "F3", 0.2f, gain: 0.6f),
        "HitResult" => Tune(Bell, "A5 C6 F6 C6 F6", 0.35f, 0.08f, 0.6f),
        "Nuot" => Tune(Flute, "C5", 0.5f, bend: -12),
        "TaiXiu" => Tune(Wood, "G5 D6 A5 C6", 0.05f, 0.055f, 0.6f).Repeated(4, 0.22f),
        "WinSicBo" => Tune(Pluck, "C5 F5 A5 C6", 0.5f, 0.08f, 0.8f) + Chips(3).After(0.3f),
        "push_coin" => Tune(Bell, "A6 D7", 0.2f, 0.05f, 0.45f),
        "WaitLuckyShoot" => Tune(Drum, "A3 G3", 0.1f, 0.075f, 0.5f).Repeated(8, 0.15f).Looped(1.2f),
        "LuckyShoot" =>
            Tune(Drum, "C3", 0.45f, bend: -9) + Tune(Snap, "C6", 0.4f, gain: 0.6f, bend: -14) + Tune(Bell, ". C6 F6", 0.4f, 0.1f, 0.5f),
        _ => null,
    };
}
