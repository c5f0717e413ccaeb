namespace Tavrell.Client.Phom;

/// <summary>Where a seat and its things lie on the canvas.</summary>
/// <param name="Rows">The upper laid-down row; the lower one overlaps it.</param>
/// <param name="Notice">The eat notices, and at the end the score, at the foot of the verdict.</param>
/// <param name="Money">Where a change of money starts to float.</param>
/// <param name="Starter">The starter's mark, from the avatar.</param>
sealed record PhomLayout(
    Vector2 Avatar, Vector2 Hand, Vector2 Discards, Vector2 Rows, Vector2 Verdict, Vector2 Notice, Vector2 Money, Vector2 Starter)
{
    public static readonly Vector2 Deck = new(0, 12), ToLowerRow = new(0, -62);

    // The own seat, then right, across and left.
    static readonly PhomLayout[] Seats =
    [
        new(Avatar: new(-690, -300), Hand: new(96, -345), Discards: new(-60, -120), Rows: new(-300, -134),
            Verdict: new(-690, -148), Notice: new(-690, -204), Money: new(-516, -256), Starter: new(-80, -14)),
        new(Avatar: new(690, 110), Hand: new(546, 54), Discards: new(270, -2), Rows: new(286, 186),
            Verdict: new(690, 264), Notice: new(690, 206), Money: new(690, -92), Starter: new(80, -14)),
        new(Avatar: new(0, 340), Hand: new(312, 350), Discards: new(-60, 142), Rows: new(-236, 350),
            Verdict: new(166, 246), Notice: new(166, 190), Money: new(-180, 190), Starter: new(80, -14)),
        new(Avatar: new(-690, 110), Hand: new(-546, 54), Discards: new(-390, -2), Rows: new(-430, 186),
            Verdict: new(-690, 264), Notice: new(-690, 206), Money: new(-690, -92), Starter: new(-80, -14)),
    ];

    public static PhomLayout Of(int clientPos) => Seats[clientPos];
}
