/*
 * Shows one end-of-hand status at a time, as a medal or as an emblem. AnimateShowEndGameStatus
 * hides both pictures first, so a new status replaces the old one and an empty status serves to
 * clear the seat.
 */
using Tavrell.Client.Cards;
using static Tavrell.Domain.Phom.PhomConst;

namespace Tavrell.Client.Phom;

/// <summary>Shows how a seat ended the hand: a medal for a rank, an emblem for anything else.</summary>
public sealed class EndGameSprites : Node
{
    const float MedalScale = 0.78f;

    readonly RankMedal EndGameImage;

    public EndGameSprites(float rankScale) => AddRange(EndGameImage = new RankMedal().Scaled(rankScale * MedalScale), EndGameSpecial);

    public Picture EndGameSpecial { get; } = new Picture().Hidden();

    /// <summary>The empty status shows nothing.</summary>
    public void AnimateShowEndGameStatus(string status)
    {
        (EndGameImage.Shown, EndGameSpecial.Shown) = (false, false);
        if (status == "")
            return;
        // The position in RankStatuses gives the medal: the first status has index 0 and shows
        // medal 1. A status that is not listed gives -1 and falls through to the emblems.
        if (RankStatuses.ToList().IndexOf(status) is >= 0 and var place)
            EndGameImage.Show(place + 1);
        else
            (EndGameSpecial.Sprite, EndGameSpecial.Shown) = (EmblemOf(status), true);
        this.Scaled(0.4f).ScaleTo(1, 0.3f, Ease.OutBack);
    }

    static string EmblemOf(string status) => status switch
    {
        STATUS_BURN => "Phom/Burnt",
        STATUS_LOSE_FOR_ALL => "Phom/LoseForAll",
        STATUS_WIN_BY_9_MELD_CARDS => "Phom/Rummy",
        STATUS_WIN_BY_9_TRASH_CARDS => "Phom/DryRummy",
        STATUS_WIN_BY_10_MELD_CARDS or STATUS_WIN_BY_10_TRASH_CARDS => "Phom/RummyOfTen",
        _ => "Phom/HandOver",
    };
}
