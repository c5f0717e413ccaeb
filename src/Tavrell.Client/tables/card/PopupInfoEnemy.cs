using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>The card of another player, opened from a seat or from a chat line: throw an item, kick, or ask to be friends.</summary>
public sealed class PopupInfoEnemy : Dialog
{
    const int NotSeated = -2;

    readonly ItemThrowing? table;
    readonly PlayerCardView view;
    SeatedPlayer player = new(NotSeated, "", 0, new UserRecord(""));
    int Enemy;

    /// <param name="table">Null outside a card table.</param>
    /// <param name="giveChips">Opens the chip gift, on the card as the chat opens it.</param>
    public PopupInfoEnemy(ItemThrowing? table = null, Action? giveChips = null) : base("THÔNG TIN NGƯỜI CHƠI")
    {
        this.table = table;
        Body = view = new PlayerCardView(ItemBoomOnClick, KickUser, AddFriend, giveChips);
        CloseButton.Clicked = OutsideClicked = ClosePopup;
    }

    static bool FriendsEnabled => MyInfo.CHAT_STATUS != 0;

    /// <summary>Opens the card of the player seated at a position.</summary>
    public void Init(SeatedPlayer seated, int vitri)
    {
        Enemy = vitri;
        Open(seated, atTable: true, friendStatus: "");
    }

    public void InitInChat(string name, int vip, UserRecord variables) =>
        Open(new SeatedPlayer(NotSeated, name, vip, variables), atTable: false, FriendsEnabled ? "Người lạ" : "...");

    void Open(SeatedPlayer shown, bool atTable, string friendStatus)
    {
        player = shown;
        view.ShowPlayer(shown, atTable);
        view.ShowFriendship(friendStatus, FriendsEnabled);
        Show();
        view.Mad.XemTaiSan(shown.Variables.Uid);
    }

    void ItemBoomOnClick(int id)
    {
        ClosePopup();
        var rules = new ThrowRules(MyInfo.ID_BANG_MASTER, DataHelper.DicThanBai);
        if (rules.CheckPhanDame(MyInfo.ID_BANG, player.Variables.ClanId))
            table?.PhanDame(Enemy, id);
        else if (rules.CheckDicThanBai(player.Variables.Uid) is { } protector)
            table?.GoiThanBai(0, Enemy, id, protector, sentRequest: true);
        else
            table?.SinhBoom_DiChuyenToiViTri(0, Enemy, id, Send: true);
    }

    void KickUser()
    {
        if (player.Vip < MyInfo.MY_ID_VIP)
            SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.KICK_USER_BY_HOST).Put(ParamKey.USER_ID, player.SfsId));
        else
            AlertController.api.showAlert("Bạn Phải Đạt Vip Lớn Hơn Người Chơi Bạn Muốn Kick!");
        ClosePopup();
    }

    void AddFriend()
    {
        view.ShowFriendship("Đang Chờ Đồng Ý", mayAsk: false);
        SFS.Instance.RequestAddFriend(player.Variables.Uid);
    }

    void ClosePopup()
    {
        SoundManager.PlayClick();
        Hide();
    }
}
