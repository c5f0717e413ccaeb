namespace Tavrell.Client.Slots;

public enum VideoResult { Failed, Skipped, Finished }

/// <summary>The platform's rewarded videos: plays a placement and reports once, on the main thread, how the view ended.</summary>
public interface IRewardedVideo
{
    void Show(string placement, Action<VideoResult> done);
}
