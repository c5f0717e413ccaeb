/*
 * Shows the player's details and sends the phone, email and CMND fields to the server on save.
 * MyInfo takes the contact data from the server's answer, not from the fields, and only then is
 * the saved callback run. A refusal is shown on the page and leaves MyInfo alone.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The Info tab. The name and the gender are only shown.</summary>
sealed class ContactPage : FormPage
{
    readonly TextField name = Theme.Field(width: FieldWidth).With(field => field.ReadOnly = true);
    readonly TextField phone = Optional(), email = Optional(), cmnd = Optional();
    readonly CheckBox toggleNone = new("Ẩn"), toggleMale = new("Nam"), toggleFemale = new("Nữ");
    readonly Action saved;

    public ContactPage(Action saved)
    {
        this.saved = saved;
        // Taps pass through the row, so the boxes show the gender but cannot change it.
        var genders = new Row(48, toggleNone, toggleMale, toggleFemale) { Justify = Align.Start, PointerThrough = true, Opacity = 0.7f };
        AddRange(
            Line("Tên hiển thị", name),
            Line("Điện thoại", phone),
            Line("Email", email),
            Line("Số CMND", cmnd),
            Line("Giới tính", genders.Wide(FieldWidth)),
            Error,
            Theme.PrimaryButton("Lưu", BtnSaveOnClick, height: 66));
    }

    /// <summary>
    /// Refreshes the name alone, so contact fields being edited keep their text.
    /// </summary>
    public void ShowName() => name.Text = MyInfo.NAME;

    public void ShowPlayer()
    {
        ShowName();
        (phone.Text, email.Text, cmnd.Text) = (MyInfo.PHONE, MyInfo.EMAIL, MyInfo.CMND);
        (toggleNone.IsOn, toggleMale.IsOn, toggleFemale.IsOn) = (MyInfo.GENDER == -1, MyInfo.GENDER == 0, MyInfo.GENDER == 1);
    }

    static TextField Optional() => Theme.Field("Chưa có", FieldWidth);

    void BtnSaveOnClick()
    {
        SoundManager.PlayClick();
        // The email is optional: an empty one passes, and only a filled one is tested.
        var isValid = email.Text == "" || Credentials.LooksLikeEmail(email.Text);
        ShowError(isValid ? "" : "Email không hợp lệ.");
        if (isValid) API.Instance.RequestUpdateUserInfo(cmnd.Text, phone.Text, email.Text, MyInfo.AvatarName, RspUpdateUserInfo);
    }

    void RspUpdateUserInfo(string text)
    {
        var answer = JsonTree.Parse(text);
        // An info object marks success. Without it the message is shown, and an empty message
        // shows nothing.
        if (!answer[API.INFO].IsObject)
        {
            if (ServerMessage.Of(answer, "message") is { Length: > 0 } refusal) ScreenWord.Tell(this, refusal, text => ShowError(text));
            return;
        }
        SignedInPlayer.ApplyContact(answer[API.INFO]);
        saved();
    }
}
