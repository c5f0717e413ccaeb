/*
 * Counts the seconds to the next hand down on screen, with a sound for each, and offers the host a
 * start button meanwhile. Start launches the routine, which ends through Clear when the time is up
 * or no opponent is left.
 */
using Tavrell.Client.Cards;

namespace Tavrell.Client.Phom;

/// <summary>The seconds until the next deal, and the button with which the host cuts them short.</summary>
sealed class PhomCountDown : Node
{
    readonly Label SecondsUntilStartGameText = Theme.Shout("", 72).At(0, 112);
    readonly TableView view;
    readonly Func<bool> hasOpponent;
    readonly Button startButton;

    public PhomCountDown(TableView view, Func<bool> hasOpponent, Action start)
    {
        (this.view, this.hasOpponent) = (view, hasOpponent);
        AddRange(SecondsUntilStartGameText, startButton = Theme.PrimaryButton("Bắt đầu", start).At(0, -72).Hidden());
    }

    public void Start(int seconds, bool isHost)
    {
        // Stops an earlier routine, or two countdowns would write to the same label.
        Clear();
        view.ShowTableState("Ðang chờ ván mới bắt đầu...");
        startButton.Shown = isHost;
        this.Run(AnimateCountDownAtStartGame(seconds));
    }

    public void Clear()
    {
        this.StopRoutines();
        (SecondsUntilStartGameText.Text, startButton.Shown) = ("", false);
        view.HideTableState();
    }

    IEnumerable<Wait> AnimateCountDownAtStartGame(int seconds)
    {
        // From 3 the label stays blank for a second, then shows 2 and 1; at 0 the loop ends and
        // Clear empties it at once.
        while (seconds > 0 && hasOpponent())
        {
            yield return Wait.Seconds(1);
            SecondsUntilStartGameText.Text = Packed.Write(--seconds);
            SoundManager.PlaySound(SoundManager.COUNT_DOWN);
        }
        Clear();
    }
}
