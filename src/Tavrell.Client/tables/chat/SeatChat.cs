using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>What one seat says: an emotion on the avatar, a text beside it. Each is replaced only by the next of its kind.</summary>
public sealed class SeatChat : Node
{
    const double TIME_CHAT = 3;
    const float Swell = 1f / 6;

    readonly ISocialSeat seat;
    readonly Picture face = new Picture().Sized(118).Hidden();
    readonly ChatBubble bubble = new();
    Routine? hideFace, hideText;

    public SeatChat(ISocialSeat seat)
    {
        this.seat = seat;
        AddRange(face, bubble);
    }

    /// <returns>The emotion's pulse.</returns>
    public Tween ShowChatEmotion(Emotion emotion)
    {
        hideFace?.Stop();
        (face.Sprite, face.Name, face.Shown) = (EmotionGrid.GetSprite(emotion), emotion.ToString(), true);
        (face.Scale, face.WorldPosition) = (Vector2.One, seat.AvatarPosition);
        hideFace = this.After(TIME_CHAT, HideChatEmotion);
        return face.PunchScale(Swell, 1, vibrations: 1).Loop(3);
    }

    public void ShowChatFree(string text, SKColor colour)
    {
        hideText?.Stop();
        bubble.Show(text, colour, seat.AvatarPosition);
        hideText = this.After(TIME_CHAT, HideChatFree);
    }

    void HideChatEmotion() => face.Shown = false;

    void HideChatFree() => bubble.Shown = false;
}
