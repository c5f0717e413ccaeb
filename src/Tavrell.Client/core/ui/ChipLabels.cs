namespace Tavrell.Client;

/// <summary>The labels that show the player's chips. A money refresh reaches the screens through them alone.</summary>
public sealed class ChipLabels : Node, IChatListener
{
    readonly HashSet<Label> labels = [];

    public static void RegistTextChip(Label label)
    {
        var labels = Stage.Get<ChipLabels>().labels;
        labels.RemoveWhere(known => known.IsDestroyed);
        labels.Add(label);
    }

    public void OnChatResponse(GamePacket packet)
    {
        if (packet.cmd != CommandKey.REFRESH || packet.param[ParamKey.CHIP] is not long chips) return;
        MyInfo.CHIP = chips;
        foreach (var label in labels)
            label.Text = Utilities.GetStringMoneyByLongBigSmall(chips);
    }
}
