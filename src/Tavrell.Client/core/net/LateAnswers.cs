namespace Tavrell.Client;

/// <summary>
/// Answers to requests whose listener stopped hearing before they came: a panel closed, a page hidden with its tab, a scene left.
/// The listener hands its requests still on their way over to the run, each with what its answer still changes (balances, counts,
/// a word in the global alert). The link's next answers of that command are theirs, since the server answers one link's requests
/// in order, and they reach no other listener, which would take them for its own. A lost link drops them: they will never come, and
/// a request handed over after its link went takes no answer of the next.
/// </summary>
public sealed class LateAnswers
{
    readonly List<Late> waiting = [];

    public static LateAnswers Shared => Stage.Shared<LateAnswers>();

    public int Count => waiting.Count;

    /// <param name="link">The link that the request was sent on (<see cref="SFS.Link"/>).</param>
    /// <param name="answers">Tells the answer from other packets of the command, where the server also sends those to everyone.</param>
    public void Keep(int link, string command, Action<GamePacket> land, Func<GamePacket, bool>? answers = null) =>
        waiting.Add(new(link, command, answers, land));

    /// <summary>Lands the packet on the oldest request handed over that it answers; false when it answers none.</summary>
    public bool TryLand(GamePacket packet)
    {
        waiting.RemoveAll(late => late.Link != SFS.Instance.Link);
        var index = waiting.FindIndex(late => late.Command == packet.cmd && (late.Answers?.Invoke(packet) ?? true));
        if (index < 0) return false;
        var late = waiting[index];
        waiting.RemoveAt(index);
        Stage.Current.Guard(late.Land, packet);
        return true;
    }

    public void Drop() => waiting.Clear();

    sealed record Late(int Link, string Command, Func<GamePacket, bool>? Answers, Action<GamePacket> Land);
}
