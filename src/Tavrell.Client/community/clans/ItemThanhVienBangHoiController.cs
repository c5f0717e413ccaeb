/*
 * Draws one clan member as a clickable row and reports a click with that member's user id. The
 * owner of the row supplies the callback through AddCallBack, and until then a click does nothing.
 * The reject button starts hidden and is shown for rescue requests; pressing it only sends the
 * rejection, and the row stays until the server's reply removes it.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>A member's row: the title by role, the name, the VIP level and what the member gave.</summary>
public sealed class ItemThanhVienBangHoiController : Button
{
    readonly ClanMember member;
    Action<string>? clickMenuAction;

    public ItemThanhVienBangHoiController(ClanMember member, ClanRole role, int index)
    {
        this.member = member;
        (Size, Background) = (new Vector2(1240, 72), Looks.ListRow(index));
        BtnTuChoi = Theme.CancelButton("Từ chối", TuChoiCuuTro, 160, 56).Hidden();
        var title = new Label(ClanRoles.Title(role), 22, role == ClanRole.Member ? Palette.Muted : Palette.GoldText, Weight.Bold) { Width = 160 };
        var contribute = member.Contribute == 0 ? "0" : Utilities.GetStringMoneyByLongBigSmall(member.Contribute);
        Add(new Row(20, title, Theme.Name(420, 24, Align.Start).With(name => name.Text = member.UserName),
            new Label(member.VipText, 22, Palette.Money, Weight.Bold) { Width = 110 },
            new Row(8, new Picture(Theme.ChipPicture).Sized(28), Theme.Money(contribute, 24)) { Width = 200 }, BtnTuChoi));
        // The field is read at click time, so a callback set after construction still takes
        // effect.
        Clicked = () => clickMenuAction?.Invoke(member.UserId);
    }

    public Button BtnTuChoi { get; }

    public void AddCallBack(Action<string> clickMenuAction) => this.clickMenuAction = clickMenuAction;

    public string GetUserId() => member.UserId;

    public string UserName => member.UserName;

    public void TuChoiCuuTro()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.REJECT_CUU_TRO).Put("memberid", member.UserId));
    }
}
