namespace Tavrell.Client.Slots;

/// <summary>The fruit machine's clips. Several play at once; the loops are stopped when their part ends or the scene does.</summary>
static class FruitSounds
{
    const string Folder = "Sounds/BarXengHoaQua/";
    public const string Background = Folder + "BgXeng", StarRun = Folder + "StarRun", OverRun = Folder + "OverRun";
    public const string PrepairEndRun = Folder + "PrepairEndRun", HitResult = Folder + "HitResult", EndRun = Folder + "EndRun";
    public const string WaitLuckyShoot = Folder + "WaitLuckyShoot", LuckyShoot = Folder + "LuckyShoot", Swallow = Folder + "Nuot";
    public const string TaiXiu = Folder + "TaiXiu", WinSicBo = Folder + "WinSicBo";

    /// <summary>The clip of slot 1 to 8 is Bet0 to Bet7.</summary>
    public static string Bet(int slot) => $"{Folder}Bet{slot - 1}";

    /// <summary>From the answer until just before the ring stops.</summary>
    public static IEnumerable<Wait> RunSounds()
    {
        SoundManager.PlaySound(StarRun);
        yield return Wait.Seconds(1.8);
        SoundManager.StopSound(StarRun);
        SoundManager.PlaySound(OverRun, loop: true);
        yield return Wait.Seconds(1.1);
        SoundManager.StopSound(OverRun);
        SoundManager.PlaySound(PrepairEndRun);
        yield return Wait.Seconds(1.3);
        SoundManager.PlaySound(HitResult);
    }

    public static void StopAll()
    {
        foreach (var loop in (string[])[Background, OverRun, WaitLuckyShoot, TaiXiu]) SoundManager.StopSound(loop);
    }
}
