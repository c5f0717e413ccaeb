/*
 * Turns button presses into moves for the server and shows why a move is refused. Bind wraps each
 * handler so that a press plays the click and hides the button before the handler runs. Melds,
 * discards and changes of the combination are checked here first; Refuse then brings the meld or
 * discard button back with a reason. Moves leave through Send, which adds the current round, while
 * a changed combination goes out without one. AnimateDiscardNG and ChangeCombo take the server's
 * answers and end in the same refusal methods as the local checks.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>What the six buttons check and send. A pressed button hides, and comes back if the move is refused.</summary>
sealed class PhomActions
{
    const float RefusalSeconds = 1;

    readonly PhomBoard board;
    readonly PhomPlayerSlot player;
    readonly PhomButtons buttons;

    public PhomActions(PhomBoard board)
    {
        (this.board, player, buttons) = (board, board.PlayerSlot, board.PlayerSlot.ButtonsZone);
        Bind(buttons.DrawCard, OnDrawClick);
        Bind(buttons.Meld, OnMeldClick);
        Bind(buttons.Discard, OnDiscardClick);
        Bind(buttons.LayDown, OnLayDownClick);
        Bind(buttons.SendCard, OnSendCardClick);
        Bind(buttons.ChangeCombo, OnChangeComboClick);
    }

    public void AnimateDiscardNG(GamePacket packet) => Refuse(buttons.Discard, "Không được dánh bài phá phỏm này.");

    public void ChangeCombo(GamePacket packet)
    {
        if (packet.GetBool(ParamKey.CanChangeCombo))
            board.ShowOwnHand(packet);
        else
            RefuseChangeCombo();
    }

    /// <summary>
    /// Hiding comes before the handler, because a handler that refuses shows the button again; the
    /// other order would hide it for good.
    /// </summary>
    static void Bind(Button button, Action handler) => button.Clicked = () =>
    {
        SoundManager.PlayClick();
        button.Shown = false;
        handler();
    };

    void OnDrawClick()
    {
        CloseOffer();
        player.TakeSelection();
        Send(new GamePacket(CommandKey.DrawCard));
    }

    void OnMeldClick()
    {
        CloseOffer();
        var selection = player.TakeSelection();
        if (CanMeld(selection, board.LastDiscard, out var message))
        {
            Send(new GamePacket(CommandKey.MeldCards).Put(ParamKey.EatenCardIds, selection));
            return;
        }
        Refuse(buttons.Meld, message);
        player.AnimateSortHandZone();
    }

    void OnDiscardClick()
    {
        board.ShowMsg("");
        // CanDiscard passes only a selection of exactly one card, which is what makes index 0
        // valid in the packet.
        if (CanDiscard(out var message))
            Send(new GamePacket(CommandKey.Discard).Put(ParamKey.DiscardedCardId, player.CurrentSelectedCards[0]));
        else
            Refuse(buttons.Discard, message);
    }

    void OnLayDownClick()
    {
        player.HandZone.HideMeldBorders();
        SendSelection(CommandKey.LayDown);
    }

    void OnSendCardClick() => SendSelection(CommandKey.SendCards);

    void OnChangeComboClick()
    {
        var selection = player.TakeSelection();
        if (PhomUtil.IsMeld(selection))
            SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.ChangeCombo).Put(ParamKey.SelectedCardIds, selection));
        else
            RefuseChangeCombo();
    }

    static bool CanMeld(int[] selectedCards, PhomCard? discardedCard, out string message)
    {
        // The count is taken before the discard joins, so an accepted meld has at least three
        // cards: two selected plus the one to eat. With one card selected the first message wins,
        // even when there is no discard.
        message = selectedCards.Length < 2 ? "Vui lòng chọnn ít nhất 2 lá bài."
            : discardedCard is null || !PhomUtil.IsMeld([.. selectedCards, discardedCard.Id]) ? "Bài đã chọn không tạo thành phỏm được."
            : "";
        Print(discardedCard?.Id);
        PrintList(selectedCards);
        return message == "";
    }

    static void Print(int? card)
    {
        if (card is { } id)
            Stage.Log.LogDebug("Id: {Id}; Value: {Value}; Type: {Type}", id, CardNumber.Rank(id), CardNumber.Suit(id));
        else
            Stage.Log.LogDebug("Null card!");
    }

    static void PrintList(int[] cards) => Array.ForEach(cards, card => Print(card));

    bool CanDiscard(out string message)
    {
        // No card and several cards are refused by count alone; a single card is refused only if
        // it is among the eaten ones. An empty message means that the discard may go.
        message = player.CurrentSelectedCards switch
        {
            [] => "Vui lòng chọn 1 lá bài.",
            [var card] => player.EatenCards.Contains(card) ? "Không được đánh bài đã an được." : "",
            _ => "Chỉ được chọn 1 lá bài.",
        };
        return message == "";
    }

    void CloseOffer()
    {
        board.Deck.HideAllCardNoticeMarks();
        board.ShowMsg("");
    }

    void Refuse(Button button, string message)
    {
        board.ShowMsg(message);
        button.Shown = true;
    }

    void RefuseChangeCombo()
    {
        board.ShowMsg("Không đổi phỏm được!");
        board.After(RefusalSeconds, () =>
        {
            board.ShowMsg("");
            player.AnimateSortHandZone();
        });
    }

    void SendSelection(string command) => Send(new GamePacket(command).Put(ParamKey.SelectedCardIds, player.TakeSelection()));

    /// <summary>
    /// The round is read at the moment of sending, so the move carries the one that the latest turn
    /// start stored on the board.
    /// </summary>
    void Send(GamePacket move) => SFS.Instance.SendRoomRequest(move.Put(ParamKey.Round, board.CurrentRound));
}
