using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>Everything that a card table carries around its game: thrown items, the player card and the chat.</summary>
public sealed class SocialLayer : Node
{
    readonly IReadOnlyList<ISocialSeat> seats;
    readonly ItemThrowing throwing;
    readonly PopupInfoEnemy InfoEnemy;

    /// <param name="seats">The own seat first. A seat's place in the list is its position for throws and bubbles.</param>
    public SocialLayer(IReadOnlyList<ISocialSeat> seats)
    {
        this.seats = seats;
        Size = Stage.CanvasSize;
        throwing = Add(new ItemThrowing(seats));
        Chat = Add(new PopupChatManager(seats));
        InfoEnemy = Add(new PopupInfoEnemy(throwing));
    }

    public PopupChatManager Chat { get; }

    /// <summary>Opens the card of the player at a position; nothing for an empty seat.</summary>
    public void NemBomVaoEnemy(int vitri)
    {
        if (seats[vitri].Occupant is { } player)
            InfoEnemy.Init(player, vitri);
    }

    public void ResponseNemBoom(GamePacket packet) => throwing.ResponseNemBoom(packet);

    /// <summary>Shows a chat line at its sender's seat. A line from somebody without a seat is ignored.</summary>
    public void OnPublicMsg(string text)
    {
        if (TableLine.Parse(text) is not { } line)
            return;
        var (position, seat) = seats.Index().FirstOrDefault(entry => entry.Item.Occupant?.SfsId == line.SenderId);
        if (line.SenderId == MyInfo.SFS_ID)
            Chat.RspChat(0, line, MyInfo.MY_ID_VIP);
        else if (seat?.Occupant is { } sender)
            Chat.RspChat(position, line, sender.Vip);
    }
}
