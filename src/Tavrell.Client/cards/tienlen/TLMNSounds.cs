/*
 * Picks the sound of a play from its kind and its first card.
 */
using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

static class TLMNSounds
{
    // Kinds that a server may send for a single two and a pair of twos.
    const TLMNCardType SingleTwo = (TLMNCardType)15, PairOfTwos = (TLMNCardType)16;

    static readonly string[] Taunts = [SoundManager.TL_CHET_MAY_NE, SoundManager.TL_MAY_HA_BUOI, SoundManager.TL_NGON_VO_DAY];

    /// <summary>
    /// The arms for twos stand before the plain single, which would otherwise match them. Kinds
    /// without an arm, such as a pair of fives, get a random taunt.
    /// </summary>
    public static string OfPlay(TLMNCardType kind, TLMNCard first) => (kind, first.IsTwo) switch
    {
        (TLMNCardType.SINGLE, true) or (SingleTwo, _) => SoundManager.TL_HEO_NE,
        (TLMNCardType.SINGLE, _) => SoundManager.DANH_1_LA,
        (TLMNCardType.PAIR, true) or (PairOfTwos, _) => SoundManager.TL_DOI_HEO,
        (TLMNCardType.FOUR_OF_A_KIND, _) => SoundManager.TL_TU_QUY,
        (TLMNCardType.THREE_PAIR_SEQUENCE, _) => SoundManager.TL_3_DOI_THONG,
        (TLMNCardType.FOUR_PAIR_SEQUENCE, _) => SoundManager.TL_4_DOI_THONG,
        _ => Taunts[Stage.Random.Next(Taunts.Length)],
    };
}
