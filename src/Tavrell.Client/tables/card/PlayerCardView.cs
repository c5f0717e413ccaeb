using Tavrell.Client.Estates;
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>The face of the player card: the player on the left, the estate on the right, the actions below.</summary>
public sealed class PlayerCardView : Column
{
    const float ProfileWidth = 410;

    readonly Avatar avatar = new(132);
    readonly Label TxtTen = Theme.Name(250, 32).With(name => name.Weight = Weight.Bold);
    readonly Badge TxtLoaiVip = new("", Palette.Gold, Palette.Ink, fontSize: 22, sidePadding: 16);
    readonly Label TxtLevel = Theme.Muted(size: 24);
    readonly MoneyPill chips = MoneyPill.Chips(width: 236), gems = MoneyPill.Gems(width: 162);
    readonly MarriageView marriage = new(ProfileWidth);
    readonly Label TxtStatusFriend = Theme.Muted();
    readonly Column titles;
    readonly Button BtnKetBan;
    readonly ItemButton[] items;
    readonly Node[] onlyAtTable;

    public PlayerCardView(Action<int> throwItem, Action kick, Action addFriend) : base(gap: 16)
    {
        items = [.. Enumerable.Range(0, Bomb.ItemCount).Select(kind => new ItemButton(kind, throwItem))];
        BtnKetBan = Theme.SecondaryButton("Kết bạn", addFriend, 198);
        var (money, kickButton) = (new Row(12, chips, gems), Theme.CancelButton("Kick", kick, 198));
        var itemRow = new Column(8, Theme.Muted("Chọn vật phẩm để ném"), new Row(14, items)) { Width = 700 };
        onlyAtTable = [avatar, TxtLevel, money, itemRow, kickButton];

        titles = new Column(8, TxtTen, new Row(14, TxtLoaiVip, TxtLevel));
        var heading = new Row(22, avatar, titles) { Height = 150 };
        AddRange(
            new Row(28, new Column(24, heading, money, marriage).Wide(ProfileWidth), Mad),
            new Row(28, new Row(14, TxtStatusFriend, BtnKetBan, kickButton).Sized(ProfileWidth, 105), itemRow) { Align = Align.End });
    }

    public MadControll Mad { get; } = new();

    /// <param name="atTable">Off, only the name, the VIP level and the marriage are known, and there is nothing to throw or kick.</param>
    public void ShowPlayer(SeatedPlayer player, bool atTable)
    {
        marriage.XuLy_DamCuoi(player.Variables.Gender, player.Variables.Partner);
        avatar.Face.Sprite = player.Avatar ?? avatar.Face.Sprite;
        avatar.Border.Sprite = player.Border;
        (TxtTen.Text, TxtLoaiVip.Text, TxtLevel.Text) = (player.Name, $"Vip {Packed.Write(player.Vip)}", $"Level {player.Level}");
        (chips.Amount.Text, gems.Amount.Text) = (player.Chips, player.Gems);
        titles.Align = TxtTen.Align = atTable ? Align.Start : Align.Centre;
        foreach (var item in items)
            item.Refresh();
        foreach (var part in onlyAtTable)
            part.Shown = atTable;
    }

    public void ShowFriendship(string status, bool mayAsk) =>
        (TxtStatusFriend.Text, TxtStatusFriend.Shown, BtnKetBan.Shown) = (status, status != "", mayAsk);
}
