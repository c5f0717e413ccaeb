namespace Tavrell.Domain.Slots;

/// <summary>
/// The pirate wheel's commands and its four outcomes. The twelve sectors repeat the outcomes every four: sector i shows the
/// outcome i mod 4, so each outcome has three sectors to land on.
/// </summary>
public static class PirateWheel
{
    public const string COMMAND_WHEEL = "pirateWheel", COMMAND_ATTACK = "pirateAttack", COMMAND_CHANGE_ATTACK = "changeVictim";

    public const string Lucky = "lucky", Attack = "attack", Shield = "shield", FreeSpin = "freewheel";

    /// <summary>The outcomes in the order of their first sectors.</summary>
    public static readonly string[] Outcomes = [Lucky, Attack, Shield, FreeSpin];

    /// <summary>Shot answers other than a hit.</summary>
    public const int Shielded = -3, AlreadyDestroyed = -2, Refused = -1;

    /// <summary>The first sector of an outcome; an outcome the wheel does not know lands on the first chip sector.</summary>
    public static int BaseOf(string kind) => Math.Max(0, Array.IndexOf(Outcomes, kind));

    public static string OutcomeAt(int sector) => Outcomes[sector % Outcomes.Length];

    /// <summary>One of the outcome's three sectors, drawn anew each time.</summary>
    public static int SectorOf(string kind, Random random) => BaseOf(kind) + Outcomes.Length * random.Next(0, 3);
}
