namespace Tavrell.Domain.Tables;

/// <summary>A throw as it travels on the wire, between two user ids of the game server.</summary>
/// <param name="From">The thrower; for a return throw, the player whose cannon or protector answers.</param>
/// <param name="To">The target; for a return throw, the player who threw first and who sends the request.</param>
public readonly record struct Bomb(int From, int To, int Kind)
{
    public const string Command = "bomb", FromKey = "sfsid_nem", ToKey = "sfsid_binem", KindKey = "bomb_type";

    /// <summary>The kinds that a player can choose are 0 up to this count.</summary>
    public const int ItemCount = 6;

    /// <summary>The kind of the throw with which a cannon or a protector answers.</summary>
    public const int ReturnKind = 6;

    public bool IsReturn => Kind == ReturnKind;

    public bool IsKnownKind => Kind is >= 0 and <= ReturnKind;
}
