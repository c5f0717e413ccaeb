namespace Tavrell.Client.Tables;

/// <summary>A seat as the player card, the thrown items and the chat see it.</summary>
public interface ISocialSeat
{
    /// <summary>The centre of the avatar on the canvas. Items land there, and bubbles point at it.</summary>
    Vector2 AvatarPosition { get; }

    /// <summary>Null while the seat is empty.</summary>
    SeatedPlayer? Occupant { get; }
}

/// <summary>What a seat shows and knows of its player at this moment.</summary>
/// <param name="SfsId">The user id on the game server.</param>
/// <param name="Variables">The account id, clan, gender and partner.</param>
public sealed record SeatedPlayer(int SfsId, string Name, int Vip, UserRecord Variables)
{
    public string Level { get; init; } = "";
    public string Chips { get; init; } = "";
    public string Gems { get; init; } = "0";
    public Sprite? Avatar { get; init; }
    public Sprite? Border { get; init; }
}
