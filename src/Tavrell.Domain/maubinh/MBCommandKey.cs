/*
 * Holds the game's command codes as text constants, which are compiled into the assemblies that
 * use them.
 */
namespace Tavrell.Domain.MauBinh;

public static class MBCommandKey
{
    public const string GET_ROOM_INFO = "103";
    public const string PUSH_JOIN_GAME = "104";
    public const string START_GAME = "105";
    public const string MOVE_CARD = "106";
    public const string FINISH_MOVE = "107";
    public const string UNFINISH_MOVE = "108";
    /// <summary>
    /// Lies outside the run 103 to 108, so a range check would miss it.
    /// </summary>
    public const string FINISH_GAME = "15";
}
