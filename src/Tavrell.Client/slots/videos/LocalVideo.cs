namespace Tavrell.Client.Slots;

/// <summary>
/// Stands in for the video service, which a desktop build has none of. It says so on screen and plays a short countdown that the
/// player may watch to the end, skip, or fail on purpose.
/// </summary>
public sealed class LocalVideo : Dialog, IRewardedVideo
{
    public const float Seconds = 5;
    const string Notice = "Đây là video thử của bản máy tính, không phải quảng cáo thật. Xem hết để nhận quà.";

    readonly ProgressBar progress = new(560, 22);
    readonly Label left = Theme.Money("", 30);
    Action<VideoResult>? done;

    public LocalVideo() : base("VIDEO THỬ")
    {
        Body = new Column(22,
            new Picture("Icon/Video").Sized(96),
            Theme.Paragraph(Notice, 600, 24),
            progress,
            left,
            new Row(24, Theme.QuietButton("Không tải được", () => End(VideoResult.Failed), 260), Theme.CancelButton("Bỏ qua", () => End(VideoResult.Skipped))));
        CloseButton.Clicked = () => End(VideoResult.Skipped);
    }

    public void Show(string placement, Action<VideoResult> done)
    {
        End(VideoResult.Skipped);
        this.done = done;
        Show();
        this.StopRoutines();
        this.Run(Play());
    }

    IEnumerable<Wait> Play()
    {
        for (var second = 0; second < Seconds; second++)
        {
            (progress.FillAmount, left.Text) = (second / Seconds, $"Còn {Seconds - second:0} giây");
            yield return Wait.Seconds(1);
        }
        progress.FillAmount = 1;
        End(VideoResult.Finished);
    }

    void End(VideoResult result)
    {
        this.StopRoutines();
        var reported = done;
        (done, Shown) = (null, false);
        reported?.Invoke(result);
    }
}
