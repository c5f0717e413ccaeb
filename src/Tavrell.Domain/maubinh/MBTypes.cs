namespace Tavrell.Domain.MauBinh;

/// <summary>The class of a row, from the weakest to the strongest.</summary>
public enum MBType
{
    HIGH_CARD,
    PAIR,
    TWO_PAIRS,
    THREE_OF_A_KIND,
    STRAIGHT,
    FLUSH,
    FULL_HOUSE,
    FOUR_OF_A_KIND,
    STRAIGHT_FLUSH,
    STRAIGHT_FLUSH_LOWER,
    STRAIGHT_FLUSH_UPPER,
}

/// <summary>The hands that win without a comparison of rows, from the weakest to the strongest.</summary>
public enum MBTypeImmediate
{
    NULL,
    TWELVE_OF_BLACK_AND_ONE_RED,
    TWELVE_OF_RED_AND_ONE_BLACK,
    THREE_FLUSH,
    THREE_STRAIGHT,
    SIX_PAIRS,
    FIVE_PAIRS_AND_ONE_THREE_OF_A_KIND,
    DRAGON_STRAIGHT,
    SAME_COLOR,
    FOUR_THREE_OF_A_KIND,
    DRAGON_ROYALE_FLUSH,
}
