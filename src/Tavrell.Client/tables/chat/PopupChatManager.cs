/*
 * Runs a table's chat in both directions. The dialog, the emotion panel and the send button put
 * the player's line on the room's public channel and close both panels without drawing anything.
 * RspChat draws a line at its sender's seat, through the SeatChat at that position.
 */
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>The chat of a card table. A line is shown only when it comes back from the room, the player's own too.</summary>
public sealed class PopupChatManager : Node
{
    const int PlainLine = 0, VipLine = 1;
    /// <summary>
    /// VIP 3 still speaks in the plain text colour; a colour of its own can start at 4.
    /// </summary>
    const int HighestUncolouredVip = 3;

    readonly SeatChat[] speakers;
    readonly ChatDialog popupChat;
    readonly EmotionGrid panelEmotion_New;
    Tween? twChatEmotion;

    public PopupChatManager(IReadOnlyList<ISocialSeat> seats)
    {
        Size = Stage.CanvasSize;
        // Keeps the order of the seats, because RspChat uses a position directly as an index here.
        speakers = [.. seats.Select(seat => Add(new SeatChat(seat)))];
        panelEmotion_New = Add(new EmotionGrid(columns: 4, side: 76, gap: 14, ItemChatEmotionOnClick)
        { Background = Looks.Panel, Padding = 20, BlocksPointer = true }.Anchored(Anchor.TopRight, 24, 104).Hidden());
        popupChat = Add(new ChatDialog(ItemChatEmotionOnClick, RqChatFree, BtnSendChatOnClick));
        popupChat.CloseButton.Clicked = popupChat.OutsideClicked = BtnCloseOnClick;
    }

    public void Show()
    {
        // Closes the emotion panel too, so that it does not stay open beside the dialog.
        Hide();
        popupChat.inputChat.Text = "";
        popupChat.Show();
        popupChat.inputChat.Focus();
    }

    /// <summary>Opens or closes the small panel of emotions, beside which the game goes on.</summary>
    public void ToggleEmotions() => panelEmotion_New.Shown = !panelEmotion_New.Shown;

    /// <param name="vip">The sender's VIP level.</param>
    public void RspChat(int position, TableLine line, int vip)
    {
        switch (line)
        {
            case TableLine.Face face:
                // One field serves the whole table, so a new face stops the pulse started last,
                // whichever seat it was on. That picture stays until its own seat's timer hides
                // it.
                twChatEmotion?.Stop();
                twChatEmotion = speakers[position].ShowChatEmotion(face.Emotion);
                break;
            case TableLine.Phrase phrase:
                speakers[position].ShowChatFree(phrase.Text, Palette.Text);
                break;
            case TableLine.Free free:
                speakers[position].ShowChatFree(free.Text, ColourOf(vip));
                break;
        }
    }

    /// <summary>
    /// Needs exactly three numbers in ColorChat, otherwise the plain colour is used. Parts are
    /// clamped to a byte, so 300 becomes 255 instead of wrapping round to 44.
    /// </summary>
    static SKColor ColourOf(int vip) =>
        vip > HighestUncolouredVip && Packed.Ints(DataHelper.DicVipData.GetValueOrDefault(vip)?.ColorChat, ',') is [var r, var g, var b]
            ? new SKColor(byte.CreateSaturating(r), byte.CreateSaturating(g), byte.CreateSaturating(b))
            : Palette.Text;

    static void RqChatEmotion(Emotion emotion) => SFS.Instance.SendPublicMsg(new TableLine.Face(MyInfo.SFS_ID, emotion).Pack(), PlainLine);

    void Hide() => popupChat.Shown = panelEmotion_New.Shown = false;

    void BtnCloseOnClick()
    {
        SoundManager.PlayClick();
        Hide();
    }

    void BtnSendChatOnClick()
    {
        SoundManager.PlayClick();
        if (popupChat.inputChat.Text == "")
            return;
        // Below the required level only the alert appears; the dialog stays open and keeps the
        // text.
        if (MyInfo.MY_ID_VIP >= MyInfo.VIP_CHAT_ALLOW)
            RqChatFree(popupChat.inputChat.Text);
        else
            AlertController.api.showAlert($"Bạn Phải Đạt Vip {Packed.Write(MyInfo.VIP_CHAT_ALLOW)}Mới Có Thể Dùng Tính Năng Này");
    }

    void RqChatFree(string text)
    {
        SFS.Instance.SendPublicMsg(new TableLine.Free(MyInfo.SFS_ID, text).Pack(), VipLine);
        Hide();
    }

    void ItemChatEmotionOnClick(Emotion emotion)
    {
        SoundManager.PlayClick();
        RqChatEmotion(emotion);
        Hide();
    }
}
