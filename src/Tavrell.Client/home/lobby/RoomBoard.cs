using System.Globalization;
using Rooms = System.Collections.Generic.IEnumerable<Tavrell.Domain.ItemRoomInfo>;

namespace Tavrell.Client.Home;

/// <summary>The lobby's tables: a list for each of the first two tiers, under column heads that sort both.</summary>
public sealed class RoomBoard : Column
{
    static readonly StringComparer ByName = StringComparer.Create(CultureInfo.InvariantCulture, ignoreCase: true);

    readonly Dictionary<int, ListView<ItemRoomInfo, ItemRoomView>> lists = [];
    readonly Node tierStripe = new() { Height = 3 };
    readonly Node unlisted = new Node().Growing()
        .Holding(Theme.Muted("Hạng bàn này không có danh sách. Hãy chọn Chơi ngay hoặc Tạo bàn.", 26));
    readonly ToggleGroup sorts = new() { AllowsNone = true };

    public RoomBoard(Action<int, bool> roomOnClick) : base(gap: 8)
    {
        (Background, Padding, Align) = (Looks.Panel, new Padding(20, 8, 20, 18), Align.Fill);
        Add(new Node { Height = 56 }.Holding(
            SortHead("Bàn", ItemRoomView.IdColumn, sorByRoom),
            SortHead("Chủ phòng", ItemRoomView.HostColumn, sorByName),
            SortHead(ConstText.Bet, ItemRoomView.BetColumn, sorByBetMoney),
            Theme.Muted("Chip tối thiểu").Anchored(Anchor.Left, ItemRoomView.RequireColumn),
            SortHead(ConstText.Players, ItemRoomView.PlayersColumn, sorByMember)));
        Add(tierStripe);
        foreach (var level in (int[])[LobbyController.Fresher, LobbyController.Junior])
        {
            lists[level] = Add(Theme.List<ItemRoomInfo, ItemRoomView>(
                68, () => new(roomOnClick), Fill, "Chưa có bàn nào. Hãy tạo bàn mới!").Growing());

            void Fill(ItemRoomView row, ItemRoomInfo room)
            {
                row.Show(room);
                if (level == LobbyController.Junior) row.SetSoloPlayerMax(room);
            }
        }
        AddRange(unlisted, Loading.Anchored(Anchor.Centre, 0, 100));
    }

    public LoadingMarker Loading { get; } = new();

    public void ShowTier(int level)
    {
        foreach (var (tier, list) in lists)
            list.Shown = tier == level;
        unlisted.Shown = !lists.ContainsKey(level);
        tierStripe.Background = Looks.Capsule(level switch
        {
            LobbyController.Fresher => new SKColor(82, 165, 82),
            LobbyController.Junior => new SKColor(222, 239, 16),
            _ => Palette.Gilt,
        });
    }

    /// <summary>A new list comes in the order given, whichever column head is on.</summary>
    public void ShowRooms(int level, IReadOnlyList<ItemRoomInfo> rooms) => lists.GetValueOrDefault(level)?.Items = rooms;

    static Rooms sorByRoom(Rooms rooms) => rooms.OrderBy(room => room.ID);

    static Rooms sorByName(Rooms rooms) => rooms.OrderBy(room => room.Host, ByName);

    static Rooms sorByBetMoney(Rooms rooms) => rooms.OrderBy(room => room.Bet);

    static Rooms sorByMember(Rooms rooms) => rooms.OrderBy(room => room.PlayerCurrent);

    Toggle SortHead(string caption, float column, Func<Rooms, Rooms> sort)
    {
        var (label, arrows) = (Theme.Muted(caption), new Picture("Icon/Sort") { Opacity = 0.45f }.Sized(20));
        var head = new Toggle(sorts) { Height = 56 }.Holding(new Row(8, label, arrows)).Anchored(Anchor.Left, column);
        head.Changed += on =>
        {
            (label.Color, arrows.Opacity) = on ? (Palette.Money, 1) : (Palette.Muted, 0.45f);
            if (!on) return;
            foreach (var list in lists.Values)
                list.Items = [.. sort(list.Items)];
        };
        return head;
    }
}
