/*
 * Builds the chat window and reports choices through the three callbacks, sending nothing itself.
 * An emotion or phrase is passed along with its callback, but sendTyped carries no text, so its
 * receiver has to read inputChat.
 */
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>The chat's window: emotions or ready phrases, over a line to type in.</summary>
public sealed class ChatDialog : Dialog
{
    const float BodyWidth = 1080;
    const int LongestLine = 80;

    public ChatDialog(Action<Emotion> sendEmotion, Action<string> ItemQuickChatOnClick, Action sendTyped) : base("TRÒ CHUYỆN")
    {
        var panelEmotion = new EmotionGrid(columns: 6, side: 124, gap: 40, sendEmotion);
        // Starts hidden to match the first tab; after that OnToggleEmotion keeps exactly one panel
        // shown.
        var panelQuick = new Grid(4, 12, TableLine.lstQuickChat.Select((_, index) => PhraseButton(index, ItemQuickChatOnClick))).Hidden();
        var toggleEmotion = new Tabs(240, "Biểu cảm", "Câu có sẵn");
        toggleEmotion.Changed += tab => OnToggleEmotion(tab == 0);
        inputChat.MaxLength = LongestLine;
        inputChat.Submitted += sendTyped;
        Body = new Column(20,
            toggleEmotion,
            new Node { Background = Looks.Well }.Sized(BodyWidth, 348).Holding(panelEmotion, panelQuick),
            new Row(16, inputChat, Theme.PrimaryButton("Gửi", sendTyped, 184, 68)));

        void OnToggleEmotion(bool on) => (panelEmotion.Shown, panelQuick.Shown) = (on, !on);
    }

    public TextField inputChat { get; } = Theme.Field("Nhập nội dung...", BodyWidth - 200);

    /// <summary>
    /// The cell's id is the phrase's index, so a tap looks the text up in the same list that
    /// labelled it.
    /// </summary>
    static ItemIdView PhraseButton(int index, Action<string> send)
    {
        var cell = new ItemIdView { Background = Looks.Plate }.Sized(254, 70).Holding(Theme.Paragraph("", 232, 22));
        cell.Init(index, tapped => send(TableLine.lstQuickChat[tapped]));
        cell.InitText(TableLine.lstQuickChat[index]);
        return cell;
    }
}
