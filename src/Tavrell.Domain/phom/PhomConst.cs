namespace Tavrell.Domain.Phom;

public static class PhomConst
{
    public const int INVALID_ID = -1;

    // The fields of a seat record.
    public const int SFS_ID_INDEX = 0, USER_ID_INDEX = 1, USERNAME_INDEX = 2, GOLD_INDEX = 3, AVATAR_INDEX = 4;
    public const int IS_WIN_INDEX = 5, CHANGED_MONEY_INDEX = 6, END_GAME_STATUS = 7, COMBINATION = 8;
    public const int DISCARDED_CARDS_INDEX = 9, EATEN_CARDS_INDEX = 10, UPPER_LAID_DOWN_CARDS_INDEX = 11, LOWER_LAID_DOWN_CARDS_INDEX = 12;
    public const int IS_WATCHER = 13, VIP_POINT = 14, LEVEL_INDEX = 15, BORDER_INDEX = 16, CLAN_LOGO_INDEX = 18;

    /// <summary>Seconds.</summary>
    public const float MELD_WAIT_TIME = 3, END_GAME_WAIT_TIME = 10;

    /// <summary>Of the canvas's width and of its height.</summary>
    public const float SMALL_HORIZONTAL_RATIO = 0.025f, VERTICAL_RATIO = 0.065f;

    /// <summary>Everybody is dealt this many cards, and the starter one more.</summary>
    public const int HandSize = 9;

    /// <summary>A hand is over when every discard pile holds this many cards. Melds are laid down before the last of them.</summary>
    public const int Rounds = 4;

    public const string STATUS_LOSE = "1", STATUS_BURN = "2", STATUS_LOSE_FOR_ALL = "3", STATUS_WIN = "4";
    public const string STATUS_WIN_BY_9_MELD_CARDS = "5", STATUS_WIN_BY_9_TRASH_CARDS = "6";
    public const string STATUS_WIN_BY_10_MELD_CARDS = "7", STATUS_WIN_BY_10_TRASH_CARDS = "8";
    public const string STATUS_RANK_1 = "9", STATUS_RANK_2 = "10", STATUS_RANK_3 = "11", STATUS_RANK_4 = "12";

    /// <summary>From first to last.</summary>
    public static IReadOnlyList<string> RankStatuses { get; } = [STATUS_RANK_1, STATUS_RANK_2, STATUS_RANK_3, STATUS_RANK_4];
}
