namespace Tavrell.Client.Dice;

/// <summary>A panel of the small game that asks for its content each time it is opened.</summary>
public abstract class LuckyPanel(string title, string command) : Dialog(title)
{
    public void Open()
    {
        Show();
        SFS.Instance.SendRoomRequest(new GamePacket(command));
    }

    public void onExtensionResponse(GamePacket packet)
    {
        if (Shown && packet.cmd == command)
            Repaint(packet);
    }

    protected abstract void Repaint(GamePacket answer);
}
