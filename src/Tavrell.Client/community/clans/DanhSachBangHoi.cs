/*
 * Shows one of two clan rankings in a modal list and lets the player ask to join a clan from its
 * row. Opening the modal or switching the tab sends a list request with the ranking's number, and
 * OnChatResponse passes the reply on to rebuild the rows. Each row sends its own join request, but
 * the answer comes back to the modal, which then decides for all rows at once whether their join
 * buttons stay.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>The server's two clan rankings, the rich clans and the large ones, where a player without a clan asks to join one.</summary>
public sealed class DanhSachBangHoi : Modal, IChatListener
{
    public const string Path = "Modules/PanelListBangHoi";

    readonly Column rows = new(10) { Align = Align.Start };
    readonly Tabs rankings = new(240, "Phú Bang", "Đại Bang");

    public DanhSachBangHoi()
    {
        OutsideClicked = ClosePanel;
        rankings.Changed += isToggleChange;
        // The widths nest around the row: 1160 for a row, 1180 for the scroll view and 1190 for
        // the well behind it. A new RowSize carries through to both.
        Add(new Column(18, rankings, new Node { Background = Looks.Well, Size = new(ItemBangHoiController.RowSize.X + 30, 560) }.Holding(
            new ScrollView(rows) { Size = new(ItemBangHoiController.RowSize.X + 20, 550) }))
        {
            Background = Looks.Dialog,
            Padding = new(36, 68, 36, 30),
            BlocksPointer = true,
        }.Holding(
            new Ribbon("DANH SÁCH BANG HỘI").Anchored(Anchor.Top, 0, -34),
            Theme.RoundButton("Icon/Close", ClosePanel, 60).Anchored(Anchor.TopRight, -16, -16)));
        ClearListBang();
        // Asks for ranking 1, which must agree with the initial curToggle, since the tab handler
        // sends nothing when the chosen ranking is already current.
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.GET_CLAN_LIST).Put("top_type", 1));
    }

    /// <summary>The ranking shown: 1 by the vault, 2 by the members.</summary>
    public int curToggle { get; private set; } = 1;

    public List<ItemBangHoiController> lstItemBangHoi { get; } = [];

    public void OnChatResponse(GamePacket packet)
    {
        if (packet.cmd == CommandKey.GET_CLAN_LIST) GetClanList(packet);
        else if (packet.cmd == CommandKey.REQUEST_JOIN_CLAN) JoinClanRsp(packet);
    }

    public void ClearListBang()
    {
        // The loop walks a copy, so it stays valid if Destroy takes the row out of Children.
        foreach (var row in rows.Children.ToList()) row.Destroy();
        lstItemBangHoi.Clear();
    }

    public void ClosePanel() => SoundManager.ClickThen(Destroy);

    void isToggleChange(int index)
    {
        SoundManager.PlayClick();
        // Tabs count from 0 and rankings from 1: tab 1 asks for top_type 2.
        if (index + 1 == curToggle) return;
        curToggle = index + 1;
        ClearListBang();
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.GET_CLAN_LIST).Put("top_type", curToggle));
    }

    // Each answer takes the list's place, so that a ranking switched before its answer came never mixes with the other.
    void GetClanList(GamePacket packet)
    {
        if (ClanReading.Clans(packet) is not { IsRead: true } clans) return;
        ClearListBang();
        // The count is read before the row is added, so the first row gets index 0 and the
        // backgrounds follow the list order.
        foreach (var clan in clans.Items) lstItemBangHoi.Add(rows.Add(new ItemBangHoiController(clan, lstItemBangHoi.Count)));
    }

    void JoinClanRsp(GamePacket packet)
    {
        AlertController.api.showAlert(packet.GetString("msg") ?? "");
        // Both flags must be 1 before the buttons go. With any other pair the message is shown and
        // the rows stay as they are.
        if (packet.GetInt("status") != 1 || packet.GetInt("member_status") != 1) return;
        foreach (var row in lstItemBangHoi) row.VisibleButtonJoin(false);
    }
}

/// <summary>A clan of the rankings: emblem, trophy, name, owner, vault, members and the join button.</summary>
public sealed class ItemBangHoiController : Row
{
    public static readonly Vector2 RowSize = new(1160, 120);

    readonly Picture AvatarBang = new Picture("Clan/Emblem").Sized(96), AvatarTrophy = new Picture("Clan/Trophy").Sized(44);

    public ItemBangHoiController(ClanRow clan, int index) : base(24)
    {
        Clan = clan;
        (Background, Padding) = (Looks.ListRow(index), new(20, 10));
        BtnThamGia = Theme.PrimaryButton("Tham gia", VaoBang, 190, 60).Named("ThamGia-" + clan.Id);
        AddRange(new Node().Sized(110).Holding(AvatarBang, AvatarTrophy.Anchored(Anchor.BottomRight)),
            new Column(6, Theme.Strong(clan.Name, 28), new Row(8, new Picture("Icon/Crown").Sized(26), Theme.Muted(clan.OwnerName, 22)))
            {
                Align = Align.Start,
                Width = 380,
            },
            new Row(8, new Picture("Clan/Vault").Sized(32), Theme.Money(Utilities.GetStringMoneyByLongBigSmall(clan.Chip), 26)) { Width = 200 },
            new Row(8, new Picture("Icon/People").Sized(30), Theme.Text(clan.Members, 26)) { Width = 150 },
            BtnThamGia);
        // Joining is offered only while the player has no clan chat room, so rows built after a
        // successful join decide this for themselves.
        VisibleButtonJoin(MyInfo.BangChatRoomName == "");
        ClanReading.UpdateAvatarThread(clan.SymbolUrl, AvatarBang);
        AvatarTrophy.Shown = clan.TrophyUrl != "";
        if (AvatarTrophy.Shown) ClanReading.UpdateAvatarThread(clan.TrophyUrl, AvatarTrophy);
    }

    public ClanRow Clan { get; }

    public Button BtnThamGia { get; }

    public void VisibleButtonJoin(bool shown) => BtnThamGia.Shown = shown;

    public void VaoBang()
    {
        SoundManager.PlayClick();
        // Hidden before the request goes out, so one row cannot send it twice.
        VisibleButtonJoin(false);
        SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.REQUEST_JOIN_CLAN).Put("clanid", Clan.Id));
    }
}
