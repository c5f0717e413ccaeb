/*
 * Offers the player the buttons for playing, passing and getting help with a selection. Play and
 * pass run the actions handed in, while the helping buttons and the quick-choice box call the
 * picker. ShowButtons and HideButtons switch the group as a whole, and ShowHelpFor picks which
 * helper is seen inside it.
 */
namespace Tavrell.Client.TienLen;

/// <summary>The buttons above the hand.</summary>
sealed class TLMNControls : Node
{
    const float RowY = -152;

    readonly Node buttonsGroup = new Node().Hidden();
    readonly Button passBtn, recommendBtn, singleCardBtn;

    public TLMNControls(TLMNHandRow hand, TLMNPicker picker, Action play, Action pass)
    {
        Add(buttonsGroup).AddRange(
            passBtn = Theme.CancelButton("Bỏ lượt", pass, 240).At(-140, RowY),
            Theme.PrimaryButton("Đánh", play, 240).At(140, RowY),
            recommendBtn = Theme.QuietButton("Chọn lại", picker.RecommendCards, 160, 60).At(372, RowY),
            singleCardBtn = Theme.QuietButton("Gợi ý", picker.SelectSingleCard, 160, 60).At(372, RowY));
        // Kept outside buttonsGroup, so HideButtons leaves it alone: it follows only whether any
        // card is selected.
        var quickUnselectBtn = Add(Theme.QuietButton("Bỏ chọn", picker.UnselectAllCards, 160, 60).At(-372, RowY).Hidden());
        hand.SelectionChanged += () => quickUnselectBtn.Shown = hand.currentSelectCards.Count > 0;
        var togQuickChoice = new CheckBox("Chọn nhanh") { IsOn = true };
        // Attached after the box is ticked, so the starting state does not call the picker.
        togQuickChoice.Changed += picker.onValueChangeQuickChoice;
        Add(new Row(0, togQuickChoice) { Background = Looks.Plate, Padding = new(10, 0, 16, 0) }.At(666, RowY - 14));
    }

    public void ShowButtons(bool canPass) => (buttonsGroup.Shown, passBtn.Shown) = (true, canPass);

    public void HideButtons() => buttonsGroup.Shown = false;

    /// <summary>Each of the two helping buttons is of use in only one case, so they share a place.</summary>
    public void ShowHelpFor(bool isNewRound) => (recommendBtn.Shown, singleCardBtn.Shown) = (isNewRound, !isNewRound);
}
