namespace Tavrell.Domain.XiToLieng;

public static class XTConst
{
    public const int MAX_USER = 5, FIRST_DEAL_CARDS_COUNT = 2, MAX_HANDCARDS = 5;

    /// <summary>In place of the next player to act, when the betting round is over.</summary>
    public const int Nobody = -1;
}

public static class LiengConst
{
    public const int MAX_USER = 6, MAX_HANDCARDS = 3;

    /// <summary>The server's words for the hands that beat any number of points.</summary>
    public const string Sap = "sap", Lieng = "lieng", Anh = "anh";

    /// <summary>The key under which the end of a hand names each revealed hand.</summary>
    public const string UserCardType = "usercardtype";
}

/// <summary>The commands of a hand at both betting tables.</summary>
public static class XTCommandKey
{
    public const string START_GAME = "8";
    public const string PICK_CARD = "111";
    public const string RAISE = "112";
    public const string CHECK = "113";
    public const string FOLD = "114";
    public const string DEAL_A_CARD = "115";
    public const string DEAL_FINAL_CARD = "116";
    public const string FINISH_GAME = "15";
}

/// <summary>The code of a bet on the wire, and what a seat's label tells. A call travels as <see cref="Raise"/>.</summary>
public enum XTAction { Call, Raise, RaiseMulti2, RaisePart4, RaisePart2, RaiseAll, Fold, Check }

/// <summary>The classes of a Xi To hand, weakest first.</summary>
public enum XTType { HIGH_CARD, PAIR, TWO_PAIRS, THREE_OF_A_KIND, STRAIGHT, FLUSH, FULL_HOUSE, FOUR_OF_A_KIND, STRAIGHT_FLUSH }
