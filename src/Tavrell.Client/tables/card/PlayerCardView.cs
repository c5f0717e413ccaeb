/*
 * Lays out the player card and switches it between two forms, at a table and from the chat.
 * PopupInfoEnemy hands its actions to the constructor, which builds the parts once; each opening
 * then calls ShowPlayer and ShowFriendship to refill them. The estate panel, Mad, is filled
 * separately by PopupInfoEnemy once the card is shown.
 */
using Tavrell.Client.Estates;
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>The face of the player card: the player on the left, the estate on the right, the actions below.</summary>
public sealed class PlayerCardView : Column
{
    /// <summary>
    /// Rows are cut to this width: the pills take 236 + 12 + 162 = 410 and two buttons 198 + 14 +
    /// 198 = 410, so change them together.
    /// </summary>
    const float ProfileWidth = 410;

    readonly Avatar avatar = new(132);
    readonly Label TxtTen = Theme.Name(250, 32).With(name => name.Weight = Weight.Bold);
    readonly Badge TxtLoaiVip = new("", Palette.Gold, Palette.Ink, fontSize: 22, sidePadding: 16);
    readonly Label TxtLevel = Theme.Muted(size: 24);
    readonly MoneyPill TxtChip = MoneyPill.Chips(width: 236), TxtGem = MoneyPill.Gems(width: 162);
    readonly MarriageView marriage = new(ProfileWidth);
    readonly Label TxtStatusFriend = Theme.Muted();
    readonly Column titles;
    readonly Button BtnKetBan;
    readonly ItemButton[] ChuaItemsBoom;
    readonly Node[] Obj_InGame;
    readonly Node Obj_InChat;

    public PlayerCardView(Action<int> throwItem, Action kick, Action addFriend, Action? giveChips = null) : base(gap: 16)
    {
        ChuaItemsBoom = [.. Enumerable.Range(0, Bomb.ItemCount).Select(kind => new ItemButton(kind, throwItem))];
        BtnKetBan = Theme.SecondaryButton("Kết bạn", addFriend, 198);
        var (money, kickButton) = (new Row(12, TxtChip, TxtGem), Theme.CancelButton("Kick", kick, 198));
        var itemRow = new Column(8, Theme.Muted("Chọn vật phẩm để ném"), new Row(14, ChuaItemsBoom)) { Width = 700 };
        Obj_InGame = [avatar, TxtLevel, money, itemRow, kickButton];

        // Greyed out where the card cannot give chips.
        var btnTangChip_InChat = Theme.PrimaryButton("Tặng chip", giveChips, 240).With(button => button.Enabled = giveChips is not null);
        // As wide as the item row and as high as an item button, because it stands in for that row
        // when the card opens from the chat.
        Obj_InChat = new Node().Sized(itemRow.Width, 105).Holding(btnTangChip_InChat);
        titles = new Column(8, TxtTen, new Row(14, TxtLoaiVip, TxtLevel));
        var heading = new Row(22, avatar, titles) { Height = 150 };
        var actions = new Row(14, TxtStatusFriend, BtnKetBan, kickButton).Sized(ProfileWidth, 105);
        AddRange(
            new Row(28, new Column(24, heading, money, marriage).Wide(ProfileWidth), Mad),
            new Row(28, actions, itemRow, Obj_InChat) { Align = Align.End });
    }

    public MadControll Mad { get; } = new(700);

    /// <param name="atTable">Off, only the name, the VIP level and the marriage are known, and there is nothing to throw or kick.</param>
    public void ShowPlayer(SeatedPlayer player, bool atTable)
    {
        marriage.XuLy_DamCuoi(player.Variables.Gender, player.Variables.Partner);
        avatar.Face.Sprite = player.Avatar ?? avatar.Face.Sprite;
        avatar.Border.Sprite = player.Border;
        (TxtTen.Text, TxtLoaiVip.Text, TxtLevel.Text) = (player.Name, $"Vip {Packed.Write(player.Vip)}", $"Level {player.Level}");
        (TxtChip.Amount.Text, TxtGem.Amount.Text) = (player.Chips, player.Gems);
        // The avatar is hidden away from a table, so the titles are centred instead of standing
        // beside it.
        titles.Align = TxtTen.Align = atTable ? Align.Start : Align.Centre;
        // Refresh reads the item list and the own VIP level anew, so the locks match this opening.
        foreach (var item in ChuaItemsBoom)
            item.Refresh();
        // Hiding the whole item row leaves the Shown flag that Refresh set on each button
        // untouched.
        foreach (var part in Obj_InGame)
            part.Shown = atTable;
        Obj_InChat.Shown = !atTable;
    }

    /// <summary>
    /// An empty status hides its label, leaving the row's width to the buttons.
    /// </summary>
    public void ShowFriendship(string status, bool mayAsk) =>
        (TxtStatusFriend.Text, TxtStatusFriend.Shown, BtnKetBan.Shown) = (status, status != "", mayAsk);
}
