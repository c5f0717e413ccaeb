/*
 * Answers the news panel's request with three fixed events whose dates are offsets from the
 * server's current day. Because they are worked out per request, the first is under way, the
 * second ahead and the third over on whatever day the panel is opened. Only the third carries a
 * result: the names of the first three players in the roster.
 */
namespace Tavrell.DevServer.Home;

/// <summary>The events that the news panel announces: one running now, one to come and one decided, with its winners.</summary>
public sealed class EventNews
{
    public EventNews(GameServer server) => server.Web.Post("/eventnews/get", _ =>
    {
        var today = DateOnly.FromDayNumber(server.Clock.Today());
        // On the 10th, Day(-2) gives the 8th and Day(5) the 15th. The invariant culture keeps the
        // slashes, which a format string otherwise replaces with the culture's own date separator.
        string Day(int offset) => today.AddDays(offset).ToString("dd/MM/yyyy", System.Globalization.CultureInfo.InvariantCulture);
        return new
        {
            status = 1,
            data = new object[]
            {
                new
                {
                    title = "Đua top Tiến Lên",
                    description = "Thắng nhiều ván Tiến Lên nhất trong tuần để nhận thưởng. Mỗi ván thắng được tính một điểm; "
                        + "người bằng điểm xếp theo số chip thắng.",
                    bonus = new { chip = 500_000_000L, gem = 200 },
                    start_time = Day(-2), end_time = Day(5), result = (string[]?)null,
                },
                new
                {
                    title = "Tết sum vầy",
                    description = "Đăng nhập mỗi ngày trong dịp Tết để nhận lì xì may mắn.",
                    bonus = new { chip = 3_000_000_000L, gem = 0 },
                    start_time = Day(10), end_time = Day(17), result = (string[]?)null,
                },
                new
                {
                    title = "Vua Mậu Binh",
                    description = "Người có nhiều ván mậu binh sập ba chi nhất tháng trước.",
                    bonus = new { chip = 0L, gem = 500 },
                    start_time = Day(-40), end_time = Day(-10), result = server.Roster.All.Take(3).Select(player => player.Name).ToArray(),
                },
            },
        };
    });
}
