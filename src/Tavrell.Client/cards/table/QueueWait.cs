namespace Tavrell.Client.Cards;

/// <summary>Every reason for which a table's answers wait. Each hold on an <see cref="AnswerQueue"/> names one.</summary>
public enum QueueWait
{
    /// <summary>
    /// Answers that come before the table information wait for it, at the tables that keep them. Taken when the table opens;
    /// released by the table information, or by a count-down to the next hand that comes first.
    /// </summary>
    TableInformation,

    /// <summary>The cards of a new hand fly to the seats; what follows waits until they have landed.</summary>
    Deal,

    /// <summary>A play, a turn, a card or a seat's coming or going is being animated.</summary>
    Move,

    /// <summary>
    /// The results of a hand stay on screen until the table is cleared for the next. A count-down to the next hand lets the
    /// answers through earlier at the tables where the results would otherwise hide a newcomer from it.
    /// </summary>
    Results,
}
