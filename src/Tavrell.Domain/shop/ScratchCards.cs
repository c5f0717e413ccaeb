using System.Globalization;

namespace Tavrell.Domain.Shop;

/// <summary>Prepaid cards of the phone carriers: which carriers sell them, and what a typed card must look like.</summary>
public static class ScratchCards
{
    public const string Mobifone = "Mobifone", Viettel = "Viettel", Vinaphone = "Vinaphone";
    public const string BadPin = "Mã nạp thẻ không hợp lệ!", BadSerial = "Mã serial không hợp lệ!";

    /// <summary>A PIN and a serial have more than six characters and at most twenty; they stay texts, as leading zeros count.</summary>
    public const int ShortestCode = 7, LongestCode = 20;

    /// <summary>In the order in which they are offered.</summary>
    public static readonly IReadOnlyList<string> Carriers = [Mobifone, Viettel, Vinaphone];

    /// <summary>In đồng, as the face-value buttons offer them.</summary>
    public static readonly IReadOnlyList<string> FaceValues = ["10000", "20000", "50000", "100000", "200000", "500000"];

    /// <summary>A carrier's id as its choice names it: each letter equal to the first in capitals, so "viettel" reads "Viettel".</summary>
    public static string CarrierName(string id) => id == "" ? "" : id.Replace(id[0], char.ToUpperInvariant(id[0]));

    /// <summary>The carriers that sell cards: switched on by the configuration page (where 0 is off) and by the sign-in's flags.</summary>
    public static List<string> Offered(Func<string, string> config, DataPayment flags) =>
        [.. Carriers.Where(carrier => Packed.ToInt(config(carrier)) != 0 && IsOn(carrier, flags))];

    /// <summary>Whether a carrier's flag is set; a name that is no carrier is off.</summary>
    public static bool IsOn(string carrier, DataPayment flags) => carrier.ToLowerInvariant() switch
    {
        "mobifone" => flags.cardMobi,
        "viettel" => flags.cardVietel,
        "vinaphone" => flags.cardVina,
        _ => false,
    };

    /// <summary>Why a typed card cannot be sent, or null when it can.</summary>
    public static string? Verdict(string pin, string serial) =>
        !IsCode(pin) ? BadPin : !IsCode(serial) ? BadSerial : null;

    /// <summary>"50.000 Đ" for "50000"; empty for a face value that no button sells.</summary>
    public static string FaceValueText(string faceValue) =>
        FaceValues.Contains(faceValue) ? Grouped(long.Parse(faceValue, CultureInfo.InvariantCulture)) + " Đ" : "";

    /// <summary>All but the last four characters hidden.</summary>
    public static string Masked(string code) => code.Length <= 4 ? code : new string('*', code.Length - 4) + code[^4..];

    /// <summary>Thousands separated by full stops.</summary>
    public static string Grouped(long amount) => amount.ToString("#,##0", CultureInfo.InvariantCulture).Replace(',', '.');

    static bool IsCode(string code) => code.Length is >= ShortestCode and <= LongestCode;
}
