using System.Globalization;
using System.Text;

namespace Tavrell.DevServer;

/// <summary>
/// An account as it was when read. Change it through <see cref="Accounts.Update"/>; its money is in the <see cref="Ledger"/>.
/// </summary>
/// <param name="Name">The displayed name.</param>
public sealed record UserAccount(string Name)
{
    public const int NoBorder = -1;

    /// <summary>Given by the store.</summary>
    public string Id { get; init; } = "";

    /// <summary>Null for an account that has no password sign-in.</summary>
    public string? SignInName { get; init; }

    public string? DeviceId { get; init; }

    public string? SocialId { get; init; }

    public string Avatar { get; init; } = "avatar1.png";

    public int Border { get; init; } = NoBorder;

    public string FullName { get; init; } = "";

    public string Phone { get; init; } = "";

    public string Email { get; init; } = "";

    /// <summary>The identity-card number.</summary>
    public string Cmnd { get; init; } = "";

    /// <summary>VIP points ever collected; they decide the VIP level.</summary>
    public long VipCollect { get; init; }

    public int Exp { get; init; }

    public bool IsComputer { get; init; }

    public int VipLevel => VipLevels.Of(VipCollect);

    public int Level => Experience.Standing(Exp).Level;

    /// <summary>A name as typed, composed (NFC) so that the same letters typed either way are the same name.</summary>
    public static string Composed(string name)
    {
        try
        {
            return name.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            return name;   // a broken surrogate, which IsShowable refuses
        }
    }

    /// <summary>What two names that look alike have in common: compatibility-normalised and case-folded.</summary>
    public static string? Folded(string? name) =>
        name is null ? null : Composed(name).Normalize(NormalizationForm.FormKC).ToUpperInvariant().ToLowerInvariant();

    /// <summary>Whether a name shows what it holds: no control or format characters, which are invisible or turn the text around.</summary>
    public static bool IsShowable(string name) => name.IsNormalized(NormalizationForm.FormC) && !name.Any(c =>
        char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned);

    /// <summary>Whether a text can stand in a packed list or a chat line without breaking it.</summary>
    public static bool IsPlainText(string text) => !text.Any(c => char.IsControl(c) || c is '#' or '$' or '|' or '<' or '>');
}
