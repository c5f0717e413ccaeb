using Tavrell.Client.Home;

namespace Tavrell.Client.Slots;

/// <summary>
/// Plays one rewarded video for any screen and claims its chips. It lives for the whole run; a new call replaces the caller of a
/// video still under way. The caller learns the chips gained only after a successful claim.
/// </summary>
public sealed class VideoAdsManager : Node, IVideoAds
{
    const string SecondTry = "video";

    Action<int>? callbackCompleteVideo;
    string adsSecretkey = "";

    public VideoAdsManager() => Video = Add(new LocalVideo());

    /// <summary>The platform's video service; the local stand-in unless a host gives another.</summary>
    public IRewardedVideo Video { get; set; }

    public static VideoAdsManager Instance => Stage.Get<VideoAdsManager>();

    public void ShowAds(Action<int>? rewarded)
    {
        callbackCompleteVideo = rewarded;
        var tap = VideoFlow.Carried();
        API.Instance.RequestGlobalAds(answer =>
        {
            if (VideoFlow.KeyOf(answer) is not { } key)
            {
                tap?.Dispose();
                return;
            }
            adsSecretkey = key;
            Video.Show(VideoFlow.Placement, result => FirstTry(result, tap));
        });
    }

    void FirstTry(VideoResult result, CarriedTap? tap)
    {
        if (result == VideoResult.Failed) Video.Show(SecondTry, last => LastTry(last, tap));
        else LastTry(result, tap);
    }

    void LastTry(VideoResult result, CarriedTap? tap)
    {
        if (result == VideoResult.Finished)
        {
            VideoFlow.Claim(tap, Claim);
            return;
        }
        tap?.Dispose();
        if (result == VideoResult.Skipped) AlertController.api.showAlert(VideoFlow.Skipped);
    }

    void Claim()
    {
        if (adsSecretkey == "") return;
        var before = MyInfo.CHIP;
        API.Instance.RewardGlobalAds(adsSecretkey, answer =>
        {
            var tree = JsonTree.Parse(answer);
            if (!VideoFlow.IsPaid(tree))
            {
                if (tree["msg"].Text is { Length: > 0 } refusal) AlertController.api.showAlert(refusal);
                return;
            }
            // Paid, but the amount is unknown without the total: the server's balance is asked for instead.
            if (VideoFlow.ClaimedChips(tree) is not { } chips)
            {
                AcceptedBalance.Write(Balance.Chip, null);
                return;
            }
            var gained = VideoFlow.Gain(chips, before);
            var callback = callbackCompleteVideo;
            var atHome = Stage.Find<HomeViewV2>() is not null;
            if (atHome) AlertController.api.showAlert($"Bạn nhận được {gained} chip");
            // At home a caller credits the chips with its coin flight; with no caller, or elsewhere, the service's total is
            // written here and every chip label follows.
            if (!atHome || callback is null) MyInfo.CHIP = (long)chips;
            callback?.Invoke(gained);
        });
    }
}
