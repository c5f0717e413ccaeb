namespace Tavrell.Domain;

/// <summary>One table of a lobby list as it travels: seven fields joined by "#", tables joined by "$".</summary>
public sealed record RoomInfo(int roomId, long bettingMoney, long require, int playerNumber, bool isPass, string host, bool isPlaying)
{
    public static RoomInfo? Parse(string text)
    {
        var f = new PackedFields(text, DelimiterKey.hash);
        return f.IfOk(new RoomInfo(f.Int(0), f.Long(1), f.Long(2), f.Int(3), f.Flag(4), f.Text(5), f.Flag(6)));
    }

    public static string WriteList(IEnumerable<RoomInfo> rooms) =>
        string.Join(DelimiterKey.dollarPack, rooms.Select(room => room.Write()));

    public string Write() => Packed.Join(DelimiterKey.hash, roomId, bettingMoney, require, playerNumber, isPass, host, isPlaying);
}

/// <summary>One table as the lobby keeps and shows it.</summary>
public sealed record ItemRoomInfo(
    int ID, long Bet, int PlayerCurrent, int PlayerMax, long ChipRequire, bool IsPass, string Host, bool IsPlaying)
{
    const int TwoPlayerTier = 2;

    /// <summary>
    /// The tables of a list answer, fullest first and otherwise as sent. An empty or absent text holds none; one malformed table makes
    /// the list unreadable.
    /// </summary>
    public static FetchedList<ItemRoomInfo> ParseList(string? text, int currentLevel, int gameId) =>
        Packed.List(text, DelimiterKey.dollarPack, RoomInfo.Parse) is { } rooms
            ? FetchedList.Of(
                from room in rooms
                orderby room.playerNumber descending
                select new ItemRoomInfo(
                    room.roomId, room.bettingMoney, room.playerNumber, MaxPlayers(currentLevel, gameId),
                    room.require, room.isPass, room.host, room.isPlaying))
            : FetchedList.Unreadable<ItemRoomInfo>();

    public static int MaxPlayers(int level, int gameId) => level == TwoPlayerTier ? 2 : (GAMEID)gameId switch
    {
        GAMEID.MauBinh or GAMEID.Phom or GAMEID.TLMN or GAMEID.TLDL => 4,
        GAMEID.XiTo => 5,
        GAMEID.BaiCao or GAMEID.Lieng => 6,
        _ => 0,
    };
}
