using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>The players ranked by their event points, as the server's top list gives them.</summary>
public sealed class TopEvent : Dialog
{
    static readonly TableColumn[] Columns = [new("Người chơi", 420, Align.Start), new("Điểm", 260, Align.End, IsMoney: true)];

    readonly ListView<EventTopEntry, RankRow> Container;

    public TopEvent() : base("TOP SỰ KIỆN")
    {
        var headings = RankRow.Headings(Columns);
        Container = new ListView<EventTopEntry, RankRow>(58, () => new RankRow(Columns), (row, entry, index) =>
        {
            row.Background = Looks.ListRow(index);
            row.Fill(index + 1, entry.username, Utilities.GetStringVipPointByLong(entry.point));
        })
        { EmptyNotice = Theme.Muted("Chưa có ai có điểm sự kiện.", 26), Gap = 2, Size = new(headings.Width, 520) };
        Body = new Column(10, headings, Theme.Rule(headings.Width), Container);
        CloseButton.Clicked += SoundManager.PlayClick;
    }

    /// <summary>Shows the list of a top-list answer; without a list it shows no rows, and does not say that nobody has points.</summary>
    public void Open(GamePacket gp)
    {
        Show();
        if (EventReading.Top(gp) is { } top) Container.Items = top;
        else Container.Forget();
    }

    public void Close() => Hide();
}
