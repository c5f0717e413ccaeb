namespace Tavrell.Client;

/// <summary>
/// The money refresh, and the chip labels registered to show it. The refresh writes the chips like any other answer, so every
/// label that follows them hears of it; then the registered labels are rewritten in the short form (5K) in which a refresh
/// shows them, after the followers, whichever came first.
/// </summary>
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
            label.Text = BalanceLabels.MoneyText(chips, shortForm: true);
    }
}
