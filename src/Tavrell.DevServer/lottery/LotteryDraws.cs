using System.Globalization;
using Tavrell.Domain.Lottery;

namespace Tavrell.DevServer.Lottery;

/// <summary>A draw that has been made: its number, its title in the feed, and its 27 numbers prize by prize.</summary>
public sealed record DrawnDay(int Id, string Title, string Date, DataResultLottery Draw);

/// <summary>The draws made so far, and the results feed that the server publishes of them.</summary>
public sealed class LotteryDraws
{
    public const string FeedPath = "/rss-feed/mien-bac-xsmb.rss";

    /// <summary>The feed holds this many days, the newest first.</summary>
    const int FeedDays = 10;

    static readonly TimeSpan VietnamTime = TimeSpan.FromHours(7);

    readonly GameServer server;

    public LotteryDraws(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists lottery_draws (id integer primary key, title text, date text, numbers text)
            """);
        server.Web.Get(FeedPath, _ => LotteryFeed.Write(
            "Kết quả xổ số miền Bắc", "Kết quả các kỳ quay gần nhất của máy chủ thử nghiệm", Newest(FeedDays).Select(day => (day.Title, day.Draw))));
    }

    public int LastId => (int)server.Db.Number($"select max(id) from lottery_draws");

    public DrawnDay? Find(int id) => Read(server.Db.Query($"select id, title, date, numbers from lottery_draws where id = {id}", Row));

    public IReadOnlyList<DrawnDay> Newest(int count) =>
        server.Db.Query($"select id, title, date, numbers from lottery_draws order by id desc limit {count}", Row);

    /// <summary>Draws the numbers of a day and stores them, dated by when the draw is made.</summary>
    public DrawnDay Draw(DateTimeOffset at)
    {
        var id = LastId + 1;
        var time = at.ToOffset(VietnamTime);
        var numbers = LotteryPrize.All.Select(prize => string.Join(" - ", Enumerable.Range(0, prize.Count).Select(_ =>
            server.Random.Next((int)Math.Pow(10, prize.Width)).ToString(CultureInfo.InvariantCulture).PadLeft(prize.Width, '0'))));
        var packed = string.Join('#', numbers);
        var (title, date) = ($"Kỳ quay {id} - {time:dd/MM/yyyy HH:mm}", time.ToString("dd/MM HH:mm", CultureInfo.InvariantCulture));
        server.Db.Execute($"insert into lottery_draws values ({id}, {title}, {date}, {packed})");
        return Find(id)!;
    }

    static DrawnDay? Read(List<DrawnDay> rows) => rows.FirstOrDefault();

    static DrawnDay Row(Microsoft.Data.Sqlite.SqliteDataReader row) => new(
        row.GetInt32(0), row.GetString(1), row.GetString(2),
        DataResultLottery.FromPrizes([.. row.GetString(3).Split('#').Select(prize => prize.Replace('-', '|'))]));
}
