using Microsoft.Extensions.Logging;
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>Everything on the felt, and the state of the turn, as the table's routines and buttons share them.</summary>
public sealed class PhomBoard : Node
{
    readonly Label Message = Theme.Strong("", 24);
    readonly Node MessageZone;

    public PhomBoard()
    {
        PlayerSlot = new PhomPlayerSlot(Deck);
        EnemySlots = [.. Enumerable.Range(1, 3).Select(clientPos => new PhomEnemySlot(clientPos, Deck))];
        AddRange(GetAllSlots().Reverse().Select(slot => slot.Area));
        AddRange(Deck, PlayerSlot.ButtonsZone);
        AddRange(GetAllSlots().Select(slot => slot.Notices));
        MessageZone = Add(new Row(0, Message) { Background = Looks.Plate.Edged(Palette.Error, 2), Padding = new(24, 9) });
        MessageZone.At(450, -86).Hidden();
    }

    public PhomDeck Deck { get; } = new PhomDeck().At(PhomLayout.Deck);

    public PhomPlayerSlot PlayerSlot { get; }

    public IReadOnlyList<PhomEnemySlot> EnemySlots { get; }

    /// <summary>The own seat first.</summary>
    public IReadOnlyList<PhomSlot> GetAllSlots() => [PlayerSlot, .. EnemySlots];

    public List<PhomSlot> GetAllActiveSlots() => [.. GetAllSlots().Where(slot => slot.IsOwn || slot.actived)];

    /// <summary>In seconds.</summary>
    public float TurnTime { get; set; }

    /// <summary>The server's count of turns, which every move sends back.</summary>
    public int CurrentRound { get; set; }

    public int PreviousSlotId { get; set; } = PhomConst.INVALID_ID;

    /// <summary>The card that the player on turn might eat.</summary>
    public PhomCard? LastDiscard => GetSlotById(PreviousSlotId)?.DiscardedCards is [.., var last] ? Deck.Cards[last] : null;

    /// <summary>The seat where the player sits, or else the one that the player left last.</summary>
    public PhomSlot? GetSlotById(int sfsId) => GetAllSlots()
        .Where(slot => sfsId != PhomConst.INVALID_ID && slot.SfsId == sfsId).MaxBy(slot => (slot.actived, slot.SeatedAt));

    public PhomSlot? SlotNamed(GamePacket packet, string key) => GetSlotById(packet.GetInt(key));

    public void AnimateMarkRoundStarter(int sfsId)
    {
        var starter = GetSlotById(sfsId);
        foreach (var slot in GetAllSlots())
            slot.RoundStarterImage.Shown = slot == starter && slot.actived;
    }

    /// <summary>The box above the buttons; an empty text hides it.</summary>
    public void ShowMsg(string text) => (Message.Text, MessageZone.Shown) = (text, text != "");

    /// <summary>Takes the own hand from an answer and lays it out. An unreadable one leaves the cards as they were.</summary>
    public void ShowOwnHand(GamePacket packet)
    {
        if (PhomUtil.ToCombination(packet.GetString(ParamKey.Combination)) is { } hand)
            PlayerSlot.Combination = hand;
        else
            Stage.Log.LogWarning("The hand in {Command} is unreadable", packet.cmd);
        PlayerSlot.AnimateSortHandZone();
    }

    /// <summary>The look between hands: a full deck and bare seats.</summary>
    public void Clear(int starterId)
    {
        Deck.Gather();
        foreach (var slot in GetAllSlots())
            slot.Reset();
        AnimateMarkRoundStarter(starterId);
    }

    public void EndTurns()
    {
        Deck.HideAllCardNoticeMarks();
        ShowMsg("");
        foreach (var slot in GetAllSlots())
            slot.AnimateEndTurn();
    }
}
