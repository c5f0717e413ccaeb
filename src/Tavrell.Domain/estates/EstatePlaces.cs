namespace Tavrell.Domain.Estates;

/// <summary>A place on an estate map, as the web service counts them: 0 the house, 1 to 5 the shops, 6 and 7 the cars.</summary>
public readonly record struct MapPosition(int Value)
{
    public const int Count = 8;

    public static readonly MapPosition House = new(0);

    public static IEnumerable<MapPosition> All => Enumerable.Range(0, Count).Select(value => new MapPosition(value));

    public bool IsOnMap => Value is >= 0 and < Count;

    /// <summary>"house" for any number that is not a shop's or a car's.</summary>
    public string Kind => EstateMap.TypeAt(Value);

    /// <summary>The number of the place among those of its kind, from 1.</summary>
    public SlotControl Control => Kind switch
    {
        EstateMap.Shop => new(EstateMap.Shop, Value),
        EstateMap.Car => new(EstateMap.Car, Value - 5),
        _ => new(EstateMap.House, 1),
    };

    /// <summary>How the pirate wheel numbers the place: the shops first, then the house, then the cars.</summary>
    public PirateClick Click => new(Value switch { 0 => 6, 6 => 7, 7 => 8, _ => Value });

    // A place and its control name each other, so the record's own text would never end.
    public override string ToString() => $"place {Value}";
}

/// <summary>A control of the estate screen: the house is 1, the shops 1 to 5, the cars 1 and 2.</summary>
public readonly record struct SlotControl(string Kind, int Number)
{
    /// <summary>Null for a number that its kind does not have.</summary>
    public MapPosition? Position => (Kind, Number) switch
    {
        (EstateMap.House, 1) => MapPosition.House,
        (EstateMap.Shop, >= 1 and <= 5) => new MapPosition(Number),
        (EstateMap.Car, 1 or 2) => new MapPosition(Number + 5),
        _ => null,
    };

    public override string ToString() => $"{Kind} {Number}";
}

/// <summary>A place clicked on the map of the pirate wheel's victim: the shops 1 to 5, the house 6, the cars 7 and 8.</summary>
public readonly record struct PirateClick(int Value)
{
    public MapPosition? Position => Value switch
    {
        >= 1 and <= 5 => new MapPosition(Value),
        6 => MapPosition.House,
        7 or 8 => new MapPosition(Value - 1),
        _ => null,
    };
}
