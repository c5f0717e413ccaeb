/*
 * Checks the rules for names and passwords at sign-in, sign-up, password change and renaming. Each
 * check returns the complaint to show, or null when the input passes. As one message is returned
 * at a time, the rows also fix the order in which the rules are tried.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Domain.Tests.Account;

public sealed class CredentialsTests
{
    const string Space = "Tài khoản không bao gồm ký tự đặc biệt";

    /// <summary>
    /// Length is tried before spaces: "ab de" has five characters and a space, and gets the length
    /// message. The name is judged before the password, and 18 and 20 characters still pass.
    /// </summary>
    [Theory]
    [InlineData("", 0, "Chưa nhập tài khoản", "Chưa nhập tài khoản")]
    [InlineData("ab de", 0, "Tên đăng nhập chứa ít nhất 6 ký tự.", "Tên đăng nhập tối thiểu 6 ký tự")]
    [InlineData("abcdefghijklmnopqrs", 6, "Tên đăng nhập chứa nhiều nhất 18 ký tự.", "Tên đăng nhập tối đa 18 ký tự")]
    [InlineData("abc def", 0, Space, Space)]
    [InlineData("abcdef", 0, "Chưa nhập mật khẩu", "Chưa nhập mật khẩu")]
    [InlineData("abcdef", 5, "Mật khẩu chứa ít nhất 6 ký tự.", "Mật khẩu tối thiểu 6 ký tự")]
    [InlineData("abcdef", 21, "Mật khẩu chứa nhiều nhất 20 ký tự.", "Mật khẩu tối đa 20 ký tự")]
    [InlineData("ab@d.f", 6, null, null)]
    [InlineData("abcdefghijklmnopqr", 20, null, null)]
    public void SignInAndSignUpShareTheirRulesButNotTheirWords(string name, int passwordLength, string? signIn, string? signUp)
    {
        var password = new string('x', passwordLength);

        Assert.Equal(signIn, Credentials.CheckSignIn(name, password));
        Assert.Equal(signUp, Credentials.CheckSignUp(name, password, password));
        // An empty confirmation is reported only when name and password pass; otherwise the
        // earlier complaint stands.
        Assert.Equal(signUp ?? "Xác thực mật khẩu không chính xác", Credentials.CheckSignUp(name, password, ""));
    }

    /// <summary>
    /// An empty confirmation gets the length message, but two filled fields are compared before
    /// their length is judged: "abc" and "Abc" are told to differ, letter case included, not to be
    /// short.
    /// </summary>
    [Theory]
    [InlineData("", "a", "b", "Mật khẩu sai")]
    [InlineData("old", "secret", "", "Mật khẩu chứa ít nhất 6 ký tự.")]
    [InlineData("old", "abc", "Abc", "Xác nhận mật khẩu không trùng khớp.")]
    [InlineData("old", "abcde", "abcde", "Mật khẩu chứa ít nhất 6 ký tự.")]
    [InlineData("old", "abcdefghijklmnopqrstu", "abcdefghijklmnopqrstu", "Mật khẩu chứa nhiều nhất 20 ký tự.")]
    [InlineData("old", "secret", "secret", null)]
    public void APasswordChangeReportsItsFirstFault(string current, string password, string confirmation, string? complaint) =>
        Assert.Equal(complaint, Credentials.CheckPasswordChange(current, password, confirmation));

    /// <summary>
    /// Lengths 6 to 19 pass, and the length is judged before the fee: 20 letters are refused even
    /// with the 100 chips in hand.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Bạn chưa nhập tên cần đổi!")]
    [InlineData(5, 0, "Tên Mới Phải Nhiều Hơn 5 Ký Tự Và Ít Hơn 20 Ký Tự!")]
    [InlineData(20, 100, "Tên Mới Phải Nhiều Hơn 5 Ký Tự Và Ít Hơn 20 Ký Tự!")]
    [InlineData(6, 99, "Bạn Không Đủ Chip Để Đổi Tên!")]
    [InlineData(19, 100, null)]
    public void ANewNameNeedsItsLengthAndTheFee(int length, long chips, string? complaint) =>
        Assert.Equal(complaint, Credentials.CheckNewName(new string('x', length), chips, fee: 100));
}
