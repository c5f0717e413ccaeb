/*
 * Draws the player's portrait, name, VIP badge and two balances beside the tabs of the profile.
 * ShowPlayer copies the present MyInfo into the card and has to be called again to pick up
 * changes, whereas the chip and gold labels are tied to their balances once, in the constructor.
 * The two lower buttons have no fixed command: HideButtons clears them away and ShowButtons binds
 * new ones.
 */
namespace Tavrell.Client.Account;

/// <summary>The left side of the profile: the player's portrait, name and money, over two buttons that each tab binds anew.</summary>
sealed class ProfileCard : Column
{
    const float ContentWidth = 290;

    readonly Label name = new("", 30, Palette.Text, Weight.Bold) { MaxWidth = 226, MayBeCut = true };
    readonly Badge vip = Badge.Vip();
    readonly Label chips = Theme.Money(), gold = Theme.Money();
    readonly TextButton btnChangePass = Theme.SecondaryButton("", width: ContentWidth, height: 62);
    readonly TextButton btnLogOut = Theme.SecondaryButton("", width: ContentWidth, height: 62);
    readonly Button btnChangeAvatar;

    public ProfileCard(Action changeAvatar, Action? changeName) : base(gap: 10)
    {
        (Background, Padding, Width, Justify) = (Looks.Well, new(20, 12, 20, 20), ContentWidth + 40, Align.Start);
        btnChangeAvatar = Theme.RoundButton("Icon/Refresh", changeAvatar, 56).Named("ChangeAvatar").At(112, -74);
        var btnChangeName = Theme.RoundButton("Icon/Pencil", changeName, 56).Named("ChangeName");
        // Without an action the button is still built, but stays hidden.
        btnChangeName.Shown = changeName is not null;
        AddRange(
            new Node().Sized(ContentWidth, 220)
                .Holding(new Picture(BronzeDrum.Face) { Opacity = 0.22f }.Sized(220), Portrait, btnChangeAvatar),
            new Row(8, name, btnChangeName) { Height = 56 },
            new Row(8, new Picture(DataHelper.GetVip()).Sized(36), vip),
            Amount(Theme.ChipPicture, chips.Follows(Balance.Chip)),
            Amount(DataHelper.GetGoldItem(0), gold.Follows(Balance.Gold)),
            new Column(12, btnChangePass, btnLogOut).Anchored(Anchor.Bottom, 0, 20));
    }

    public Avatar Portrait { get; } = new(160);

    public void ShowPlayer()
    {
        // A picture already at hand, or else the default one, goes up first; the load below then
        // gets the same face to fill.
        Portrait.Face.Sprite = MyInfo.sprAvatar ?? "Avatar/avt";
        API.Instance.Load_Spr(API.AvatarUrl(MyInfo.AvatarName), Portrait.Face);
        Portrait.Border.Sprite = DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName);
        // Players whose stored login is Facebook get no button for changing the avatar.
        btnChangeAvatar.Shown = GameHelper.StoredLoginType != LoginType.Facebook;
        vip.Text = MyInfo.MY_VIP;
        ShowName();
    }

    /// <summary>
    /// Kept apart from ShowPlayer so that a rename can refresh the name without loading the
    /// portrait again.
    /// </summary>
    public void ShowName() => name.Text = MyInfo.NAME;

    public void HideButtons() => btnChangePass.Shown = btnLogOut.Shown = false;

    /// <summary>Two commands, or the two sides of a choice when <paramref name="chosen"/> says which one is on.</summary>
    public void ShowButtons((string Text, Action Clicked) upper, (string Text, Action Clicked) lower, int? chosen = null)
    {
        // A choice counts from 0 at the upper button. With 0 the upper is jade and the lower
        // quiet, with 1 the reverse; with null the upper is jade and the lower red.
        Bind(btnChangePass, upper, chosen == 1 ? Looks.QuietButton : Looks.JadeButton);
        Bind(btnLogOut, lower, chosen switch { null => Looks.RedButton, 1 => Looks.JadeButton, _ => Looks.QuietButton });
    }

    /// <summary>
    /// Replaces the former command instead of adding to it, and undoes HideButtons.
    /// </summary>
    static void Bind(TextButton button, (string Text, Action Clicked) to, Sprite look) =>
        (button.Text, button.Clicked, button.Background, button.Shown) = (to.Text, to.Clicked, look, true);

    static Row Amount(Sprite picture, Label amount) => new(0, new Picture(picture).Sized(38), amount.Growing())
    {
        Background = Looks.Pill,
        Size = new(250, 46),
        Padding = new(5, 0, 30, 0),
    };
}
