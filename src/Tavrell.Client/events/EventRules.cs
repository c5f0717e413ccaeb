/*
 * Shows a fixed list of rules as numbered rows, with a countdown below them. The constructor
 * builds it all once, and each Show calls FetchTime on the countdown. The dialog reads no packets
 * itself: its owner must hand them to OnSFSResponse, which passes them on to the countdown.
 */
namespace Tavrell.Client.Events;

/// <summary>The event's rules, with the time the event has to its next opening or end.</summary>
public sealed class EventRules : Dialog
{
    static readonly string[] Rules =
    [
        "Mua chip sự kiện ở Cửa hàng để được tham gia. Chip sự kiện chỉ dùng trong sự kiện.",
        "Khi sự kiện mở, bấm Tham gia để chơi Tài Xỉu bằng chip sự kiện.",
        "Mỗi 1,000 chip đã được cân kèo cho 1 điểm sự kiện, ván thắng được gấp đôi.",
        "Người chơi nhiều điểm nhất đứng đầu bảng Top sự kiện.",
        "Giải thưởng được gửi vào hộp thư lúc 10h00 sáng hôm sau khi sự kiện kết thúc.",
    ];

    readonly TimeCountDownControllerEvent timeLeft =
        new(new TimeCountDownController(30, Palette.Money) { isCompleteDisable = false, textComplete = "Đã đổi giờ" }.Wide(220));

    public EventRules() : base("THỂ LỆ SỰ KIỆN")
    {
        // The badge is the index plus one, so the first rule, index 0, gets "1"; a string added to
        // Rules gets its row and number here.
        Body = new Column(20,
            [
                .. Rules.Select((rule, index) => new Row(18, Badge.Vip($"{index + 1}"), Theme.Paragraph(rule, 980, align: Align.Start))),
                new Row(12, Theme.Muted("Thời gian đến lần đổi giờ tiếp theo:", 24), timeLeft),
            ]);
        CloseButton.Clicked += SoundManager.PlayClick;
    }

    public override void Show()
    {
        base.Show();
        // Called on each Show, not in the constructor, so a dialog kept and reopened does not rest
        // on an earlier fetch.
        timeLeft.FetchTime();
    }

    public void OnSFSResponse(GamePacket packet) => timeLeft.OnSFSResponse(packet);
}
