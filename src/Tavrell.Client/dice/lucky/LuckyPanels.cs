/*
 * Builds the dialogs and their opening buttons, and passes server packets on to the panels that
 * ask for content. The host places this node and puts Buttons in its header.
 */
namespace Tavrell.Client.Dice;

/// <summary>The small game's three panels and its rules, with the buttons that open them.</summary>
public sealed class LuckyPanels : Node
{
    static readonly string[] Rules =
    [
        "Ba viên xí ngầu có tổng từ 11 đến 18 là Tài, từ 3 đến 10 là Xỉu.",
        "Chọn một cửa, cộng chip rồi bấm Đặt cược. Mỗi lần cược ít nhất 1,000 chip.",
        "Hết giờ, hai cửa được cân kèo: phần tiền dư của cửa lớn hơn được trả lại.",
        "Cửa thắng nhận 1.98 lần số tiền đã được cân.",
        "Bật Nặn bát để tự tay kéo bát ra và xem kết quả sớm.",
    ];

    /// <summary>
    /// The guide is left out: its text is fixed, so no packet concerns it.
    /// </summary>
    readonly LuckyPanel[] panels;

    public LuckyPanels()
    {
        var (history, cup, soicau) = (new LuckyHistory(), new LuckyCup(), new LuckySoiCau());
        panels = [history, cup, soicau];
        var guide = new Dialog("LUẬT CHƠI")
        {
            Body = new Column(20, Rules.Select((rule, index) =>
                new Row(18, Badge.Vip($"{index + 1}"), Theme.Paragraph(rule, 980, align: Align.Start)))),
        };
        foreach (var dialog in panels.Append(guide))
        {
            // Every dialog, the guide included, also closes on a click outside it.
            Add(dialog).OutsideClicked = dialog.Hide;
            dialog.CloseButton.Clicked += SoundManager.PlayClick;
        }
        Buttons =
        [
            Opener("Icon/Trophy", cup.Open), Opener("Icon/History", history.Open), Opener("Icon/Trend", soicau.Open),
            Opener("Icon/Book", guide.Show),
        ];
    }

    /// <summary>For the host's header.</summary>
    public IReadOnlyList<Button> Buttons { get; }

    /// <summary>
    /// The click sound is first in the combined delegate, so it plays before the panel opens.
    /// </summary>
    public static Button Opener(string icon, Action open) => Theme.RoundButton(icon, SoundManager.PlayClick + open);

    /// <summary>
    /// Each panel gets the packet and ignores it unless it is open and the command is its own.
    /// </summary>
    public void onExtensionResponse(GamePacket packet) => Array.ForEach(panels, panel => panel.onExtensionResponse(packet));
}
