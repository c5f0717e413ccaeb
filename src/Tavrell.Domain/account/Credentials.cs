/*
 * Checks typed account data without keeping state, stopping at the first failure, so the order of
 * the tests decides which message the player sees. Sign-in and sign-up share Check and differ in
 * their Wording, while password changes go straight to the shared length check.
 */
namespace Tavrell.Domain.Account;

/// <summary>The checks on what a player types about an account. Each gives the first complaint, or null when all is well.</summary>
public static class Credentials
{
    public const int MIN_CHAR_USERNAME = 6;
    public const int MAX_CHAR_USERNAME = 18;
    public const int MIN_CHAR_PASSWORD = 6;
    public const int MAX_CHAR_PASSWORD = 20;
    public const int MaxChosenName = 30;

    static readonly Wording SignInWording = new("chứa ít nhất", "chứa nhiều nhất", "ký tự.");
    static readonly Wording SignUpWording = new("tối thiểu", "tối đa", "ký tự");

    public static string? CheckSignIn(string name, string password) => Check(name, password, SignInWording);

    /// <summary>
    /// The confirmation is compared only once name and password have passed.
    /// </summary>
    public static string? CheckSignUp(string name, string password, string confirmation) =>
        Check(name, password, SignUpWording) ?? (confirmation != password ? ConstText.PasswordConfirmWrong : null);

    public static string? CheckPasswordChange(string current, string password, string confirmation)
    {
        if (current == "") return "Mật khẩu sai";
        // The empty text forces the too-short message, as 0 is below the minimum, even when only
        // the confirmation is missing.
        if (password == "" || confirmation == "") return CheckPasswordLength("", SignInWording);
        return password != confirmation ? "Xác nhận mật khẩu không trùng khớp." : CheckPasswordLength(password, SignInWording);
    }

    public static string? CheckNewName(string name, long chips, long fee)
    {
        if (name == "") return "Bạn chưa nhập tên cần đổi!";
        // Lengths 6 to 19 pass, and a balance equal to the fee is enough.
        if (name.Length is < 6 or >= 20) return "Tên Mới Phải Nhiều Hơn 5 Ký Tự Và Ít Hơn 20 Ký Tự!";
        return chips < fee ? "Bạn Không Đủ Chip Để Đổi Tên!" : null;
    }

    public static bool LooksLikeEmail(string address) => address.Contains('@') && address.Contains('.');

    static string? Check(string name, string password, Wording wording)
    {
        if (name == "") return ConstText.UsernameEmpty;
        // Length is tested before spaces, so "ab cd" is reported as too short.
        if (wording.CheckLength(ConstText.Username, name, MIN_CHAR_USERNAME, MAX_CHAR_USERNAME) is { } complaint) return complaint;
        if (name.Contains(' ')) return ConstText.UsernameSpecial;
        return password == "" ? ConstText.PasswordEmpty : CheckPasswordLength(password, wording);
    }

    static string? CheckPasswordLength(string password, Wording wording) =>
        wording.CheckLength(ConstText.Password, password, MIN_CHAR_PASSWORD, MAX_CHAR_PASSWORD);

    sealed record Wording(string AtLeast, string AtMost, string Unit)
    {
        /// <summary>
        /// Both bounds are themselves allowed: a name of 6 or of 18 characters gives null.
        /// </summary>
        public string? CheckLength(string subject, string text, int min, int max) =>
            text.Length < min ? $"{subject} {AtLeast} {min} {Unit}" : text.Length > max ? $"{subject} {AtMost} {max} {Unit}" : null;
    }
}
