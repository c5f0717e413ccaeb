/*
 * Lets the player change the password from inside the profile. The button and submitting the last
 * field lead to the same handler, which checks the three fields here and asks the server only when
 * there is no complaint. The answer then decides whether the new password is saved and which word
 * is shown.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

sealed class PasswordPage : FormPage
{
    readonly TextField inputOldPass = Secret(), inputNewPass1 = Secret(), inputNewPass2 = Secret();

    public PasswordPage(Action cancel)
    {
        Gap = 20;
        inputNewPass2.Submitted += BtnUpdatePassOnClick;
        AddRange(
            Theme.Title("ĐỔI MẬT KHẨU", 32),
            Line("Mật khẩu cũ", inputOldPass),
            Line("Mật khẩu mới", inputNewPass1),
            Line("Nhập lại", inputNewPass2),
            Error,
            new Row(28, Theme.CancelButton("Hủy", () => SoundManager.ClickThen(cancel)).AsCancel(),
                Theme.PrimaryButton("Cập nhật", BtnUpdatePassOnClick)));
    }

    /// <summary>
    /// Leaves no typed password behind for the next time the page is shown.
    /// </summary>
    protected override void OnHidden() => inputOldPass.Text = inputNewPass1.Text = inputNewPass2.Text = "";

    static TextField Secret() => Theme.Field(width: FieldWidth, masked: true);

    void BtnUpdatePassOnClick()
    {
        SoundManager.PlayClick();
        var password = inputNewPass1.Text;
        var complaint = Credentials.CheckPasswordChange(inputOldPass.Text, password, inputNewPass2.Text);
        ShowError(complaint ?? "");
        // The checked password travels with the callback, because the fields may have been blanked
        // or retyped before the answer arrives.
        if (complaint is null)
            API.Instance.RequestUpdatePassword(inputOldPass.Text, password, text => RspUpdatePass(JsonTree.Parse(text), password));
    }

    void RspUpdatePass(JsonTree answer, string password)
    {
        // Only an object with an empty code counts as success; otherwise the saved password is
        // left alone.
        var changed = answer.IsObject && answer[API.CODE].Text == "";
        if (changed) GameHelper.SavePass(password);
        // Answered after the profile closed, the word goes to the global alert: the player must know whether the password changed.
        var word = changed ? "Đổi mật khẩu thành công." : ServerMessage.Of(answer, "message");
        if (word != "") ScreenWord.Tell(this, word, text => ShowError(text, isGoodNews: changed));
    }
}
