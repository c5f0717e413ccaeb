namespace Tavrell.Client.Slots;

/// <summary>
/// The one way a reward is earned by a video: the service issues a claim key, the video plays, and only a view watched to the end
/// posts the key back. Keys are never logged.
/// </summary>
public static class VideoFlow
{
    public const string Placement = "rewardedVideo";
    public const string Skipped = "Bạn phải xem hết video mới nhận được quà!";
    public const string NoVideo = "Hiện không có video nào khả dụng, vui lòng quay lại sau";

    /// <summary>The longest that a key's request and its video may take before the control takes taps again.</summary>
    const double LongestSeconds = 120;

    static IRewardedVideo Videos => Stage.Get<VideoAdsManager>().Video;

    /// <summary>The key of an answer with status 1, or null.</summary>
    public static string? KeyOf(string answer) =>
        JsonTree.Parse(answer) is var tree && tree["status"].Int == 1 && tree["adsk"].Text is { Length: > 0 } key ? key : null;

    /// <summary>The claim was paid: its answer has status 1, whether or not it tells the chips after it.</summary>
    public static bool IsPaid(JsonTree answer) => answer["status"].Int == 1;

    /// <summary>The chips that a paid claim's answer says the player now has, when it says.</summary>
    public static double? ClaimedChips(JsonTree answer) => answer["chip"].DoubleOrNull;

    /// <summary>What a paid claim added to the chips held before it.</summary>
    public static int Gain(double chips, long before) => (int)Math.Clamp(chips - before, int.MinValue, int.MaxValue);

    /// <summary>
    /// Asks for a key; with one, plays a video and, when it was watched to the end, claims with the key. A refused key ends it
    /// quietly; any other ending of the video goes to <paramref name="unfinished"/>. The control tapped takes no tap from the
    /// tap until the claim's answer, or until the flow ends without a claim.
    /// </summary>
    public static void Watch(
        Action<Action<string>> askKey, Action<string, Action<string>> claim, Action<string> claimed, Action<VideoResult> unfinished)
    {
        var tap = Carried();
        askKey(answer =>
        {
            if (KeyOf(answer) is { } key) Play(() => key, tap, claim, claimed, unfinished);
            else tap?.Dispose();
        });
    }

    /// <summary>
    /// Plays a video for a key that the screen holds, read when the video ends: an answer that brought the key while the video played
    /// still pays for it.
    /// </summary>
    public static void Play(Func<string> key, Action<string, Action<string>> claim, Action<string> claimed, Action<VideoResult> unfinished) =>
        Play(key, Carried(), claim, claimed, unfinished);

    static void Play(
        Func<string> key, CarriedTap? tap, Action<string, Action<string>> claim, Action<string> claimed, Action<VideoResult> unfinished) =>
        Videos.Show(Placement, result =>
        {
            if (result != VideoResult.Finished)
            {
                tap?.Dispose();
                unfinished(result);
            }
            else Claim(tap, () => claim(key(), claimed));
        });

    /// <summary>The tap that starts a video goes on at the video's end, when the claim is sent; null outside a tap.</summary>
    internal static CarriedTap? Carried() => Stage.Shared<Taps>().Carry("video", LongestSeconds);

    /// <summary>Sends a video's claim as the tap that started the video, whose control then waits for the claim's answer.</summary>
    internal static void Claim(CarriedTap? tap, Action claim)
    {
        if (tap is null) claim();
        else tap.Resume(claim);
    }

    /// <summary>What a skipped or failed video says, where the feature says nothing of its own.</summary>
    public static void Tell(VideoResult result) => AlertController.api.showAlert(result == VideoResult.Skipped ? Skipped : NoVideo);
}
