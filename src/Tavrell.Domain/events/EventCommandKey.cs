namespace Tavrell.Domain.Events;

/// <summary>The event's commands. The event game speaks the small Tai Xiu game's commands besides these.</summary>
public static class EventCommandKey
{
    /// <summary>Zone request: into the event's lobby.</summary>
    public const string JOIN_EVENT_GAME = "jelt";

    /// <summary>Room request: the player's standing in the event.</summary>
    public const string GET_EVENT_INFO = "gei";

    /// <summary>Zone request: whether the event is open and for how long.</summary>
    public const string GET_EVENT_TIME = "geti";

    /// <summary>Room request: the players ranked by their event points.</summary>
    public const string GET_EVENT_TOP_HEAD = "geth";

    /// <summary>Room request from the event's lobby: into the event's game.</summary>
    public const string JOIN_EVENT_TAIXIU_GAME = "jge";

    /// <summary>Notice: the event is over.</summary>
    public const string END_EVENT = "eev";

    /// <summary>Notice to the event's game: no more stakes until the event opens again.</summary>
    public const string END_EVENT_NOTICE = "eevn";
}

public static class EventParamKey
{
    public const string IsStart = "isstart", IsJoin = "is_join", DifTime = "diftime", EventMoney = "event_money", EventPoint = "event_point";
    public const string Top = "top", UserName = "username", Point = "point", Gid = "gid";
}

/// <summary>The texts that the event shows in more than one place.</summary>
public static class EventTexts
{
    public const string Ended = "Đã kết thúc Event! Giải thưởng sẽ được gửi vào hộp thư lúc 10h00 giờ sáng hôm sau!";
    public const string BuyFirst = "Bạn Vui Lòng Mua Điểm Để Chơi Event!";
    public const string NotYetOpen = "Event Chưa Tới Giờ Bắt Đầu!";
    public const string BettingClosed = "Event đã kết thúc bạn không thể cược tiếp!";
}
