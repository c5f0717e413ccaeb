/*
 * Shows the lobby's rooms in one list per tier and sorts them by column head. Callers use two
 * separate entries: ShowRooms fills the list of its tier whether or not that list is visible, and
 * ShowTier picks which list, or the notice, is seen. Turning a head on replaces the rows of both
 * lists with a reordered copy, so the order lives in the rows themselves and lasts until the next
 * sort or the next ShowRooms.
 */
using System.Globalization;
using Rooms = System.Collections.Generic.IEnumerable<Tavrell.Domain.ItemRoomInfo>;

namespace Tavrell.Client.Home;

/// <summary>The lobby's tables: a list for each of the first two tiers, under column heads that sort both.</summary>
public sealed class RoomBoard : Column
{
    /// <summary>
    /// The invariant culture keeps the order of hosts the same on every machine, and names that
    /// differ in case alone count as equal.
    /// </summary>
    static readonly StringComparer ByName = StringComparer.Create(CultureInfo.InvariantCulture, ignoreCase: true);

    readonly ListView<ItemRoomInfo, ItemRoomView> panelRoomFresher, panelRoomJunior;
    readonly Node tierStripe = new() { Height = 3 };
    readonly Node unlisted = new Node().Growing()
        .Holding(Theme.Muted("Hạng bàn này không có danh sách. Hãy chọn Chơi ngay hoặc Tạo bàn.", 26));
    readonly ToggleGroup sorts = new() { AllowsNone = true };

    public RoomBoard(Action<int, bool> roomOnClick) : base(gap: 8)
    {
        (Background, Padding, Align) = (Looks.Panel, new Padding(20, 8, 20, 18), Align.Fill);
        var togRoomNumber = SortHead("Bàn", ItemRoomView.IdColumn, sorByRoom);
        var togHostName = SortHead("Chủ phòng", ItemRoomView.HostColumn, sorByName);
        var togBet = SortHead(ConstText.Bet, ItemRoomView.BetColumn, sorByBetMoney);
        var togMember = SortHead(ConstText.Players, ItemRoomView.PlayersColumn, sorByMember);
        var required = Theme.Muted("Chip tối thiểu").Anchored(Anchor.Left, ItemRoomView.RequireColumn);
        AddRange(new Node { Height = 56 }.Holding(togRoomNumber, togHostName, togBet, required, togMember), tierStripe);
        panelRoomFresher = Add(RoomList(roomOnClick, (row, room) => row.Show(room)));
        panelRoomJunior = Add(RoomList(roomOnClick, (row, room) =>
        {
            row.Show(room);
            row.SetSoloPlayerMax(room);
        }));
        AddRange(unlisted, Loading.Anchored(Anchor.Centre, 0, 100));
    }

    public LoadingMarker Loading { get; } = new();

    public void ShowTier(int level)
    {
        (panelRoomFresher.Shown, panelRoomJunior.Shown) = (level == LobbyController.Fresher, level == LobbyController.Junior);
        // Worked out after both lists are set, so exactly one of the two lists and the notice is
        // visible for any level.
        unlisted.Shown = !panelRoomFresher.Shown && !panelRoomJunior.Shown;
        tierStripe.Background = Looks.Capsule(level switch
        {
            LobbyController.Fresher => new SKColor(82, 165, 82),
            LobbyController.Junior => new SKColor(222, 239, 16),
            _ => Palette.Gilt,
        });
    }

    /// <summary>A new list comes in the order given, whichever column head is on.</summary>
    public void ShowRooms(int level, IReadOnlyList<ItemRoomInfo> rooms)
    {
        // Rooms of a level that is neither tier are dropped, as there is no list to hold them.
        if (level == LobbyController.Fresher) panelRoomFresher.Items = rooms;
        if (level == LobbyController.Junior) panelRoomJunior.Items = rooms;
    }

    static ListView<ItemRoomInfo, ItemRoomView> RoomList(Action<int, bool> roomOnClick, Action<ItemRoomView, ItemRoomInfo> fill) =>
        Theme.List(68, () => new ItemRoomView(roomOnClick), fill, "Chưa có bàn nào. Hãy tạo bàn mới!").Growing();

    /// <summary>
    /// OrderBy is ascending and stable, here and in the sorts below: after a sort by room, a sort
    /// by bet leaves tables of equal bet in room order.
    /// </summary>
    static Rooms sorByRoom(Rooms rooms) => rooms.OrderBy(room => room.ID);

    static Rooms sorByName(Rooms rooms) => rooms.OrderBy(room => room.Host, ByName);

    static Rooms sorByBetMoney(Rooms rooms) => rooms.OrderBy(room => room.Bet);

    static Rooms sorByMember(Rooms rooms) => rooms.OrderBy(room => room.PlayerCurrent);

    /// <summary>
    /// The constructor calls this before it creates the two lists. That works because the handler
    /// reads those fields only when a head changes, so no head may be turned on before the lists
    /// exist.
    /// </summary>
    Toggle SortHead(string caption, float column, Func<Rooms, Rooms> sort)
    {
        var (label, arrows) = (Theme.Muted(caption), new Picture("Icon/Sort") { Opacity = 0.45f }.Sized(20));
        var head = new Toggle(sorts) { Height = 56 }.Holding(new Row(8, label, arrows)).Anchored(Anchor.Left, column);
        head.Changed += on =>
        {
            (label.Color, arrows.Opacity) = on ? (Palette.Money, 1) : (Palette.Muted, 0.45f);
            // A head that goes off only loses its highlight; the rows stay as they were last
            // sorted.
            if (!on) return;
            panelRoomFresher.Items = [.. sort(panelRoomFresher.Items)];
            panelRoomJunior.Items = [.. sort(panelRoomJunior.Items)];
        };
        return head;
    }
}
