namespace Tavrell.DevServer.Cards;

/// <summary>A card game that the lobby offers.</summary>
/// <param name="StakesRequired">How many stakes a player must hold to sit down and to stay.</param>
public sealed record CardGame(GAMEID Id, int StakesRequired, Func<TableSetup, CardTable> NewTable);

/// <summary>What is fixed when a table opens.</summary>
public sealed record TableSetup(GameServer Server, CardGame Game, int Tier, long Stake)
{
    /// <summary>Empty for an open table.</summary>
    public string Password { get; init; } = "";

    /// <summary>Computer players come uninvited until this many seats are taken.</summary>
    public int FillTo { get; init; }

    /// <summary>A house table stays when the people have gone; any other closes.</summary>
    public bool IsHouseTable { get; init; }

    /// <summary>Computer players among themselves: listed as playing, never dealt, closed to people.</summary>
    public bool IsBusy { get; init; }

    public int Capacity => ItemRoomInfo.MaxPlayers(Tier, (int)Game.Id);

    public long Required => Stake * Game.StakesRequired;

    public override string ToString() => $"{Game.Id}, tier {Tier}, stake {Stake}";
}
