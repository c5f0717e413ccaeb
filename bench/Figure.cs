namespace Tavrell.Bench;

/// <summary>A measurement, and the most that it may be if it has a limit.</summary>
sealed record Figure(string What, double Value, string Unit, double? Limit = null)
{
    public bool IsMissed => Value > Limit;

    public override string ToString() => FormattableString.Invariant(
        $"  {What,-52}{Value,10:0.##} {Unit,-7}{(Limit is null ? "" : $"{(IsMissed ? "MISSED" : "ok"),-7} at most {Limit}")}").TrimEnd();
}
