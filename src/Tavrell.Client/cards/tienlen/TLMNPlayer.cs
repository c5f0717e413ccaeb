/*
 * Extends the base seat with what only the own player sees and hears: the turn badge, the warning
 * sound and the selection in the hand. CountDownTime and StopCountDownTime frame a turn, and the
 * latter raises TurnEnded, through which the room controller hides the buttons.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.TienLen;

/// <summary>The own seat, with the hand beside it.</summary>
public sealed class TLMNPlayer : TLMNBasePlayer
{
    readonly Node imgYourTurn = new Badge("ĐẾN LƯỢT", Palette.Jade, Palette.Text, 22, 18).At(0, 104).Hidden();
    Routine? warning;

    public TLMNPlayer() : base(0, new TLMNHandRow())
    {
        (cardGroup.Position, rankImage.Position, txtResult.Position) = (new(795, -34), new(0, 122), new(146, 122));
        immediateWinImage.Position = new Vector2(690, 104);
        Add(imgYourTurn);
    }

    /// <summary>The turn has ended, one way or another.</summary>
    public event Action? TurnEnded;

    public TLMNHandRow Hand => (TLMNHandRow)cardGroup;

    public override void CountDownTime()
    {
        base.CountDownTime();
        imgYourTurn.Shown = true;
        // A repeated call during the warning lets it run on, so that two routines never sound over
        // each other.
        if (warning is not { IsRunning: true })
            warning = this.Run(PlayCountDownSound());
    }

    public override void StopCountDownTime()
    {
        base.StopCountDownTime();
        StopCountDownSound();
        imgYourTurn.Shown = false;
        TurnEnded?.Invoke();
    }

    public override void SendCard(List<Card> hitCards, CardRow table)
    {
        // The whole selection is dropped, also cards that were not played, so it cannot name a
        // card that has left the hand.
        Hand.ClearSelection();
        table.Take(hitCards);
        Hand.SortCards();
    }

    public override void Reset()
    {
        base.Reset();
        Hand.ClearSelection();
    }

    protected override string? BorderId(SeatRecord player) => MyInfo.MY_BOR_AVATAR == -1 ? null : MyInfo.BorderAvatarName;

    void StopCountDownSound()
    {
        warning?.Stop();
        SoundManager.StopSound(SoundManager.COUNT_DOWN);
    }

    static IEnumerable<Wait> PlayCountDownSound()
    {
        SoundManager.PlaySound(SoundManager.COUNT_DOWN);
        yield return Wait.Seconds(1);
        SoundManager.PlaySound(SoundManager.COUNT_DOWN);
    }
}
