/*
 * Lets the player pick an avatar or a border, previews it on the shared profile card and sends it
 * on save. ShowPanelAvatar opens the avatars, and the card's buttons switch between the two grids.
 * Both grids share one pair of buttons, which are bound anew at each switch. The pick is held in
 * nameAvtCurrent or Id_NewBorder, and MyInfo changes only when the server's answer carries the new
 * value.
 */
namespace Tavrell.Client.Account;

/// <summary>The Avatar tab: a grid of the stock avatars or of the player's borders. A choice shows on the card until it is saved.</summary>
sealed class AvatarPage : Column
{
    readonly Grid avatars = new(6, 6), borders = new(5, 6);
    readonly Node ScollAvatar, ScollBoderAvatar;
    readonly Label emptyNotice = Theme.Muted(size: 26).Anchored(Anchor.Centre, 0, 40);
    readonly TextButton btnCancelUpdateAvatar = Theme.CancelButton("", width: 240, height: 66);
    readonly TextButton btnUpdateAvatar = Theme.PrimaryButton("Cập nhật", width: 240, height: 66);
    readonly ProfileCard card;
    readonly ProfileActions actions;
    readonly Action cancel;
    string nameAvtCurrent = "";
    /// <summary>
    /// Below zero means that no border was picked yet. The pick is not reset after a save.
    /// </summary>
    int Id_NewBorder = -1;

    public AvatarPage(ProfileCard card, ProfileActions actions, Action cancel) : base(gap: 16)
    {
        (this.card, this.actions, this.cancel, Size) = (card, actions, cancel, PopupInfomationManager.PageSize);
        ScollAvatar = Add(new ScrollView(avatars).Sized(800, 420));
        ScollBoderAvatar = Add(new ScrollView(borders).Sized(800, 420).Hidden());
        AddRange(new Row(28, btnCancelUpdateAvatar, btnUpdateAvatar), emptyNotice);
    }

    public void ShowPanelAvatar()
    {
        // The stock avatars are built once, and tried again at the next opening if the list was
        // empty. This comes before the switch, which counts the cells for its notice.
        if (avatars.Children.Count == 0) InitAvatar();
        OpenScollAvatar();
    }

    /// <summary>After the shop, where borders may have been bought.</summary>
    public void RefreshBorders()
    {
        // A hidden border grid can wait, since each opening builds its cells again.
        if (ScollBoderAvatar.IsLive) OpenScollBorAvatar();
    }

    void OpenScollAvatar()
    {
        Switch(toBorders: false, avatars, "Chưa có avatar nào.", BtnUpdateAvatarOnClick);
        (btnCancelUpdateAvatar.Text, btnCancelUpdateAvatar.Background, btnCancelUpdateAvatar.Clicked) = ("Hủy", Looks.RedButton, cancel);
    }

    void OpenScollBorAvatar()
    {
        // The cells must exist before Switch counts them, or the notice would speak of the earlier
        // grid.
        CreateItemBorderAvatar();
        // The owned borders come with the catalogue: until it is read, they are not known to be none.
        Switch(toBorders: true, borders, DataHelper.HasBorders ? "Bạn chưa có khung nào." : "", BtnUpdateBorderAvatarOnClick);
        (btnCancelUpdateAvatar.Text, btnCancelUpdateAvatar.Background, btnCancelUpdateAvatar.Clicked) =
            ("Thêm Khung", Looks.JadeButton, actions.OpenShop);
    }

    void Switch(bool toBorders, Grid grid, string whenEmpty, Action save)
    {
        (ScollAvatar.Shown, ScollBoderAvatar.Shown) = (!toBorders, toBorders);
        emptyNotice.Text = grid.Children.Count == 0 ? whenEmpty : "";
        // The chosen index follows the order of the pairs: 0 is the avatars, 1 the borders.
        card.ShowButtons(("Đổi Avatar", OpenScollAvatar), ("Đổi khung", OpenScollBorAvatar), chosen: toBorders ? 1 : 0);
        // The handler is replaced and not added to, so a click saves only the kind that is on
        // screen.
        btnUpdateAvatar.Clicked = () =>
        {
            SoundManager.PlayClick();
            save();
            SFS.Instance.SendZoneRefreshData();
        };
    }

    void InitAvatar()
    {
        var group = new ToggleGroup();
        foreach (var name in DataHelper.GetAvatarList())
        {
            var cell = new ItemAvatarInfoView(group, 106, 124) { Name = name, IsOn = name == MyInfo.AvatarName };
            DataHelper.GetAvatar(name, cell.Avatar.Face);
            avatars.Add(cell).Clicked = () => ItemAvatarInfoOnClick(name);
        }
    }

    void CreateItemBorderAvatar()
    {
        // An unsaved pick is marked before the worn border: with border 2 worn, a pick of 4 marks
        // 4, and -1 marks 2.
        var (group, marked) = (new ToggleGroup(), Id_NewBorder < 0 ? MyInfo.MY_BOR_AVATAR : Id_NewBorder);
        borders.DestroyChildren();
        // Owned ids outside the catalogue's range get no cell: with five borders, the ids 9, 2 and
        // -1 leave only 2.
        foreach (var id in MyInfo.MY_BORDERS_AVATAR.Where(id => id >= 0 && id < DataHelper.GetBoderAvatars().Count).Order())
        {
            var cell = new ItemAvatarInfoView(group, 112, 150) { Name = $"Border{id}", IsOn = id == marked };
            (cell.Avatar.Face.Sprite, cell.Avatar.Border.Sprite) = (card.Portrait.Face.Sprite, DataHelper.GetBoderAvatar(Packed.Write(id)));
            borders.Add(cell).Clicked = () => ItemBorAvatarInfoOnClick(id);
        }
    }

    /// <summary>
    /// The assignment inside the argument records the pick while its picture loads onto the card.
    /// </summary>
    void ItemAvatarInfoOnClick(string name) => API.Instance.Load_Spr(API.AvatarUrl(nameAvtCurrent = name), card.Portrait.Face);

    void ItemBorAvatarInfoOnClick(int id) =>
        (Id_NewBorder, card.Portrait.Border.Sprite) = (id, DataHelper.GetBoderAvatar(Packed.Write(id)));

    void BtnUpdateAvatarOnClick() => API.Instance.RequestUpdateUserAvatar(nameAvtCurrent, RspUpdateAvatar);

    void BtnUpdateBorderAvatarOnClick() => API.Instance.RequestUpdateUserBorderAvatar(Id_NewBorder, RspUpdateBorderAvatar);

    void RspUpdateAvatar(string text)
    {
        // An answer without an avatar name leaves everything as it was; otherwise the server's
        // name replaces the pick.
        if (JsonTree.Parse(text)[API.AVATAR].Text is not (not "" and var name)) return;
        MyInfo.AvatarName = nameAvtCurrent = name;
        // A picture that fails to load comes as null and keeps the former one.
        GameHelper.Thread(API.AvatarUrl(name), picture => MyInfo.sprAvatar = picture ?? MyInfo.sprAvatar);
    }

    void RspUpdateBorderAvatar(string text)
    {
        var answer = JsonTree.Parse(text);
        // A status of -1 or a missing border id counts as a refusal and changes nothing.
        if (answer["status"].Int == -1 || answer["avatar_border"].IntOrNull is not { } id) return;
        (MyInfo.MY_BOR_AVATAR, MyInfo.BorderAvatarName) = (id, Packed.Write(id));
        MyInfo.sprBorAvatar = DataHelper.GetBoderAvatar(MyInfo.BorderAvatarName);
        // Told last, so that whoever listens finds the new id, name and picture in place.
        actions.BorderChanged();
    }

    /// <summary>A cell of either grid, marked while it is the choice.</summary>
    sealed class ItemAvatarInfoView : Toggle
    {
        public ItemAvatarInfoView(ToggleGroup group, float diameter, float side) : base(group) =>
            Avatar = this.Sized(side).Add(new Avatar(diameter));

        public Avatar Avatar { get; }

        protected override void ShowState() => Background = IsOn ? Looks.Selected : null;
    }
}
