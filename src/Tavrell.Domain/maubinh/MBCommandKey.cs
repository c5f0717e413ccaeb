namespace Tavrell.Domain.MauBinh;

public static class MBCommandKey
{
    public const string MOVE_CARD = "106";
    public const string FINISH_MOVE = "107";
    public const string UNFINISH_MOVE = "108";
    public const string FINISH_GAME = "15";
}
