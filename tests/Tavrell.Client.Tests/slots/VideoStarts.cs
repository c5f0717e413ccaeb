using Tavrell.Client.Slots;

namespace Tavrell.Client.Tests.Slots;

public static class VideoStarts
{
    extension(Journey game)
    {
        /// <summary>Opens the home's free chips, watches a video to the end and waits until its claim has gone.</summary>
        public Journey WatchesAFreeChipVideo()
        {
            game.Click("Thêm");
            game.Click("Chip miễn phí");
            game.Step(0.3);
            game.Click("WatchVideo");
            game.Step(LocalVideo.Seconds + 0.5);
            game.Until(() => game.Web.CallsTo("/users/rewardads").Count == 1, 5);
            return game;
        }
    }
}
