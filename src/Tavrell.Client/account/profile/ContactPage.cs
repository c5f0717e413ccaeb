using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The Info tab. The name and the gender are only shown.</summary>
sealed class ContactPage : FormPage
{
    readonly TextField name = Theme.Field(width: FieldWidth).With(field => field.ReadOnly = true);
    readonly TextField phone = Optional(), email = Optional(), cmnd = Optional();
    readonly CheckBox[] genders = [new("Ẩn"), new("Nam"), new("Nữ")];
    readonly Action saved;

    public ContactPage(Action saved)
    {
        this.saved = saved;
        AddRange(
            Line("Tên hiển thị", name),
            Line("Điện thoại", phone),
            Line("Email", email),
            Line("Số CMND", cmnd),
            Line("Giới tính", new Row(48, genders) { Width = FieldWidth, Justify = Align.Start, PointerThrough = true, Opacity = 0.7f }),
            Error,
            Theme.PrimaryButton("Lưu", BtnSaveOnClick, height: 66));
    }

    public void ShowName() => name.Text = MyInfo.NAME;

    public void ShowPlayer()
    {
        ShowName();
        (phone.Text, email.Text, cmnd.Text) = (MyInfo.PHONE, MyInfo.EMAIL, MyInfo.CMND);
        foreach (var (index, box) in genders.Index())
            box.IsOn = MyInfo.GENDER == index - 1;
    }

    static TextField Optional() => Theme.Field("Chưa có", FieldWidth);

    void BtnSaveOnClick()
    {
        SoundManager.PlayClick();
        var isValid = email.Text == "" || Credentials.LooksLikeEmail(email.Text);
        ShowError(isValid ? "" : "Email không hợp lệ.");
        if (isValid) API.Instance.RequestUpdateUserInfo(cmnd.Text, phone.Text, email.Text, MyInfo.AvatarName, RspUpdateUserInfo);
    }

    void RspUpdateUserInfo(string text)
    {
        var answer = JsonTree.Parse(text);
        if (!answer[API.INFO].IsObject)
        {
            ShowError(ServerMessage.Of(answer, "message"));
            return;
        }
        SignedInPlayer.ApplyContact(answer[API.INFO]);
        saved();
    }
}
