namespace Tavrell.DevServer;

/// <summary>
/// What a card table's running hand shows the <see cref="Ledger"/>, so that its own stakes and settlements may take the chips of the
/// players dealt in, which nothing else may take until the hand is over. Each table makes its own and hands it to no one else.
/// </summary>
public sealed class HandKey;

/// <summary>
/// A debit of chips that a running hand holds, by anything but that hand. The whole transaction is undone, and the edge that took the
/// request answers with <see cref="Exception.Message"/>.
/// </summary>
public sealed class ChipsHeldByHandException() : Exception(Ledger.HeldByHand);
