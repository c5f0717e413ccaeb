namespace Tavrell.Domain.TienLen;

/// <summary>The kinds of play. The numbers travel on the wire.</summary>
public enum TLMNCardType
{
    SINGLE,
    PAIR,
    THREE_OF_A_KIND,
    STRAIGHT,
    FOUR_OF_A_KIND,
    THREE_PAIR_SEQUENCE,
    FOUR_PAIR_SEQUENCE,
    NULL,
}
