/*
 * Shows the small game's chat panel and converts between its lines and the packed text of public
 * messages. SendChat packs the player's name and words through LuckyChatLine and sends them;
 * OnPublicMsg parses an arriving text and appends a line. SendChat adds no line itself, so the
 * list grows only through OnPublicMsg. Opening and closing toggle the inner container and not this
 * node, so lines are still added while the panel is hidden.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The chat of the small game's room. It keeps listening while it is closed.</summary>
public sealed class ChatLuckyController : Node, IGameController
{
    const float LineWidth = 440;
    const int MaxTyped = 200;

    static readonly SKColor? NameColour = Markup.ParseColour("yellow");

    readonly Column chatContainer = new(8) { Align = Align.Start, Width = LineWidth + 16 };
    readonly TextField inputchat = Theme.Field("Nhập tin nhắn", 340);
    readonly Label emptyNotice = Theme.Muted("Chưa có tin nhắn.", 24);
    readonly ScrollView scroll;
    readonly Column container;

    public ChatLuckyController()
    {
        scroll = new ScrollView(chatContainer).Sized(chatContainer.Width, 460).Holding(emptyNotice);
        inputchat.MaxLength = MaxTyped;
        inputchat.Submitted += SendChat;
        var close = Theme.RoundButton("Icon/Close", CloseChat, 56);
        var title = new Row(0, Theme.Title("TRÒ CHUYỆN", 28).Growing(), close).Wide(chatContainer.Width);
        container = Add(new Column(12, title, scroll, new Row(10, inputchat, Theme.PrimaryButton("Gửi", SendChat, 106, 64)))
        {
            Background = Looks.Dialog,
            Padding = 22,
            BlocksPointer = true,
            Position = new(526, 22),
            Shown = false,
        });
    }

    public void OpenChat()
    {
        container.Shown = true;
        scroll.ScrollToEnd();
        inputchat.Focus();
    }

    /// <summary>
    /// The chat takes nothing from game packets; its lines arrive through OnPublicMsg.
    /// </summary>
    public void OnSFSResponse(GamePacket packet) { }

    public void OnPublicMsg(string text)
    {
        var (name, said) = LuckyChatLine.Parse(text);
        var line = chatContainer.Add(Theme.Paragraph("", LineWidth, 23, Align.Start));
        // Separate spans keep the colour to the name. "An" and "hi" read "An: hi"; a line without
        // a name shows its text alone, with no colon.
        line.SetSpans(new(name, NameColour), new(name == "" ? said : ": " + said));
        emptyNotice.Shown = false;
        scroll.ScrollToEnd();
    }

    void CloseChat()
    {
        SoundManager.PlayClick();
        container.Shown = false;
    }

    void SendChat()
    {
        // The field's submit and the button both lead here, even with nothing typed.
        if (inputchat.Text.Length == 0)
            return;
        SFS.Instance.SendPublicMsg(new LuckyChatLine(MyInfo.NAME, inputchat.Text).Pack(), 0);
        inputchat.Text = "";
    }
}
