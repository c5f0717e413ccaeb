using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>Asks the web service to mail a new password. The form closes on sending, and the answer comes in an alert of its own.</summary>
sealed class PopupFogetPasswordManager : Node
{
    readonly Dialog panel = new("QUÊN MẬT KHẨU");
    readonly TextField inputEmail = Theme.Field("Địa chỉ email", 560);
    readonly Label txtError = Theme.ErrorLine().Sized(560, 34);
    readonly PopupAlertManager Alert = new();

    public PopupFogetPasswordManager()
    {
        inputEmail.Submitted += BtnOkOnClick;
        panel.Body = new Column(
            18,
            Theme.Text("Nhập email để nhận mật khẩu mới."),
            inputEmail,
            txtError,
            new Row(28, Theme.CancelButton("Hủy", BtnCancelOnClick).AsCancel(), Theme.PrimaryButton(ConstText.Send, BtnOkOnClick)));
        panel.CloseButton.Clicked = BtnCancelOnClick;
        AddRange(panel, Alert);
    }

    public void ShowPanel()
    {
        (inputEmail.Text, txtError.Text) = ("", "");
        Alert.Hide();
        panel.Show();
        inputEmail.Focus();
    }

    void BtnCancelOnClick()
    {
        SoundManager.PlayClick();
        panel.Hide();
        Alert.Hide();
    }

    void BtnOkOnClick()
    {
        SoundManager.PlayClick();
        var address = inputEmail.Text;
        txtError.Text = address == "" ? "Vui lòng nhập địa chỉ email."
            : Credentials.LooksLikeEmail(address) ? "" : "Địa chỉ email không hợp lệ";
        if (txtError.Text != "") return;
        panel.Hide();
        API.Instance.RequestFogetPassword(address, RspFogetPass);
    }

    /// <summary>An answer that comes after the player has left the login screen is told in the global alert.</summary>
    void RspFogetPass(string answer) =>
        ScreenWord.Tell(this, ServerMessage.Of(JsonTree.Parse(answer), "message"), word => Alert.Show(word, Alert.Hide));
}
