namespace Tavrell.Client.Phom;

/// <summary>Where a seat and its things lie on the canvas.</summary>
/// <param name="Rows">The upper laid-down row; the lower one overlaps it.</param>
/// <param name="Notice">The eat notices, and the score at the end.</param>
/// <param name="Starter">The starter's mark, from the avatar.</param>
sealed record PhomLayout(Vector2 Avatar, Vector2 Hand, Vector2 Discards, Vector2 Rows, Vector2 Verdict, Vector2 Notice, Vector2 Starter)
{
    public static readonly Vector2 Deck = new(0, 22), ToLowerRow = new(0, -62);

    // The own seat, then right, across and left.
    static readonly PhomLayout[] Seats =
    [
        new(Avatar: new(-690, -300), Hand: new(96, -345), Discards: new(-60, -116), Rows: new(-310, -122),
            Verdict: new(-690, -164), Notice: new(-520, -200), Starter: new(-80, -14)),
        new(Avatar: new(690, 110), Hand: new(546, 96), Discards: new(250, 22), Rows: new(250, 214),
            Verdict: new(690, 244), Notice: new(690, -36), Starter: new(80, -14)),
        new(Avatar: new(0, 368), Hand: new(318, 372), Discards: new(-60, 160), Rows: new(-240, 384),
            Verdict: new(150, 262), Notice: new(0, 228), Starter: new(80, -14)),
        new(Avatar: new(-690, 110), Hand: new(-546, 96), Discards: new(-370, 22), Rows: new(-430, 204),
            Verdict: new(-690, 244), Notice: new(-690, -36), Starter: new(-80, -14)),
    ];

    public static PhomLayout Of(int clientPos) => Seats[clientPos];
}
