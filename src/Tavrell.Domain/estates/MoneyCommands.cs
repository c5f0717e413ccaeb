namespace Tavrell.Domain.Estates;

/// <summary>The real-time commands of the safe and of loans, each answered under its own name.</summary>
public static class MoneyCommands
{
    public const string DEPOSIT_BANK = "mainDepositBank";
    public const string WITHDRAW_BANK = "mainWithdrawBank";

    /// <summary>A withdrawal sent to the table's room by a player who sits at one.</summary>
    public const string WITHDRAW_BANK_IN_ROOM = "withdrawBank";

    public const string CREDIT_INFO = "credit_Info";
    public const string CREDIT_BORROW = "credit_Borrow";
    public const string CREDIT_PAY = "credit_Pay";
    public const string CREDIT_HISTORY = "credit_History";
}

/// <summary>The safe's secret code: four characters, digits on this client and its server.</summary>
public static class SafeCode
{
    public const int Length = 4;

    public static bool IsWellFormed(string code) => code.Length == Length && code.All(char.IsAsciiDigit);
}
