using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>A table's list of players who could be invited. Each tap invites one and takes that player off the list.</summary>
public sealed class PopupInviteManager : Dialog
{
    readonly ListView<ProposedPlayer, ItemPlayerInviteView> list;
    readonly Action<int> invite;
    Action? closeOnClick;

    /// <param name="invite">Gets the user id of a tapped player.</param>
    public PopupInviteManager(Action<int> invite) : base("MỜI CHƠI")
    {
        this.invite = invite;
        list = Theme.List<ProposedPlayer, ItemPlayerInviteView>(
            84, () => new(), (row, player) => row.Init(player, ItemChildOnClick), "Chưa có người chơi nào để mời");
        Body = list.Sized(720, 500);
        CloseButton.Clicked = CloseOnClick;
    }

    /// <param name="close">What the close button does. Only the first one given counts.</param>
    public void Show(Action close)
    {
        closeOnClick ??= close;
        Show();
    }

    /// <summary>An answer without players keeps the rows of the one before; with none before, the list says that there is nobody.</summary>
    public void ShowItems(GamePacket packet)
    {
        var players = ProposedPlayer.ParseList(packet.GetString(ParamKey.USER_LIST));
        if (players.Count > 0 || list.Items.Count == 0) list.Items = players;
    }

    void CloseOnClick()
    {
        SoundManager.PlayClick();
        (closeOnClick ?? Hide)();
    }

    void ItemChildOnClick(int id)
    {
        SoundManager.PlayClick();
        list.Items = [.. list.Items.Where(player => player.Id != id)];
        invite(id);
    }
}

public sealed class ItemPlayerInviteView : Button
{
    readonly Avatar imgAvatar = new(66);
    readonly Label txtName = Theme.Name(280, 26, Align.Start), txtChip = Theme.Money();
    string? avatarName;

    public ItemPlayerInviteView() => AddRange(
        new Row(16, imgAvatar, txtName, FormPieces.ChipAmount(txtChip)).Anchored(Anchor.Left, 14),
        new Node { Background = Looks.JadeButton }.Sized(108, 52).Holding(Theme.Strong("Mời", 22)).Anchored(Anchor.Right, 14));

    public void Init(ProposedPlayer player, Action<int> onClick)
    {
        Clicked = () => onClick(player.Id);
        (txtName.Text, txtChip.Text) = (player.Name, Utilities.GetStringMoneyByLong(player.Chip));
        if (avatarName != player.Avatar) DataHelper.GetAvatar(avatarName = player.Avatar, imgAvatar.Face);
    }
}
