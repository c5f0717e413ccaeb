using System.Text;

namespace Tavrell.Client.Estates;

/// <summary>A stick drawn by a shake, as its answer tells it.</summary>
/// <param name="SticksLeft">The sticks left, or null when the answer does not say.</param>
/// <param name="FinalChips">The player's chips after the stick's gift, or null when the answer does not say.</param>
/// <param name="CardPrize">The scratch card won, as its amount and carrier, or null for none.</param>
public sealed record FortuneSlip(long Chips, string Number, string Name, string Meaning, string Verse, int? SticksLeft, long? FinalChips, string? CardPrize)
{
    /// <summary>The slip of a shake that drew a stick; null for a refusal or an answer that cannot be read.</summary>
    public static FortuneSlip? Read(JsonTree answer)
    {
        if (answer["status"].Int != 1) return null;
        var card = answer["card"];
        var prize = card.IsObject && card.Count > 0 ? $"{card["amount"].Text} {card["provider"].Text}" : null;
        return new(answer["chip"].Long, answer["idxam"].Text, answer["name"].Text, answer["content"].Text, answer["poem"].Text,
            answer["xam"].IntOrNull, answer["final_chip"].LongOrNull, prize);
    }

    /// <summary>The picture of the stick's grade, which its name carries, or null for a name without one.</summary>
    public string? GradePicture
    {
        get
        {
            var name = Name.Normalize(NormalizationForm.FormC);
            bool Says(string grade) => name.Contains(grade, StringComparison.OrdinalIgnoreCase);
            return Says("Thượng Thượng") ? "Fortune/Great"
                : Says("Thượng") ? "Fortune/Good"
                : Says("Trung") ? "Fortune/Fair"
                : Says("Hạ") ? "Fortune/Poor"
                : null;
        }
    }
}
