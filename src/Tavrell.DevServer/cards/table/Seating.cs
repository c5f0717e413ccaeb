using System.Collections;

namespace Tavrell.DevServer.Cards;

/// <summary>Who sits where: one entry for every seat of the game, null where nobody sits, also at a table for two.</summary>
public sealed class Seating(int seatCount, int capacity) : IReadOnlyList<Player?>
{
    readonly Player?[] seats = new Player?[seatCount];

    public Player? Host { get; private set; }

    public int Count => seats.Length;

    /// <summary>In seat order.</summary>
    public List<Player> Taken => [.. seats.OfType<Player>()];

    public bool IsFull => Taken.Count >= capacity;

    public Player? this[int seat] => seats[seat];

    /// <summary>-1 for a player who has no seat here.</summary>
    public int IndexOf(Player player) => Array.IndexOf(seats, player);

    public Player? Find(int userId) => Array.Find(seats, player => player?.Id == userId);

    public IEnumerator<Player?> GetEnumerator() => seats.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(Player player)
    {
        // Spreads the usable seats, so that two players face each other.
        seats[Enumerable.Range(0, capacity).Select(place => place * Count / capacity).First(seat => seats[seat] is null)] = player;
        Host ??= player;
    }

    internal void Remove(Player player)
    {
        seats[IndexOf(player)] = null;
        if (Host == player) Host = Taken.MinBy(candidate => candidate.IsComputer);
    }
}
