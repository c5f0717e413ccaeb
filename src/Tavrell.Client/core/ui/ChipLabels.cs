namespace Tavrell.Client;

/// <summary>
/// The labels that show the player's chips, which every money refresh rewrites in the short form (5K). The social panel keeps
/// them: register one through <c>ChatController.RegistTextChip</c>. A label is forgotten once it has been destroyed.
/// </summary>
public sealed class ChipLabels
{
    readonly HashSet<Label> labels = [];

    public void Register(Label label)
    {
        labels.RemoveWhere(known => known.IsDestroyed);
        labels.Add(label);
    }

    /// <summary>The answer "122": the chips that the server holds, for the player's state and every label still alive.</summary>
    public void UpdateChipUser(GamePacket packet)
    {
        if (packet.param[ParamKey.CHIP] is not long chips) return;
        MyInfo.CHIP = chips;
        // A header held by a screen shows the chips when the screen lets it go.
        foreach (var label in labels.Where(label => !label.IsDestroyed && !Run.Headers.Holds(label)))
            label.Text = BalanceLabels.MoneyText(chips, shortForm: true);
    }
}
