/*
 * Repeats two layout checks on each card game whose scene the client has: chat bubbles and player
 * cards at a full table, and the experience plaque beside the corner buttons. Playable supplies
 * the games, and LongestNameJourneys draws on it as well. Each case builds its own Journey, sits
 * down with computer players and compares world bounds.
 */
using Tavrell.Client.Cards;
using Tavrell.Client.Tables;
using Tavrell.Client.Tests.Cards;

namespace Tavrell.Client.Tests.Tables;

public sealed class EveryTableJourneys
{
    static readonly (GAMEID Id, GameScene Scene)[] CardGames =
    [
        (GAMEID.TLMN, GameScene.TLMNScene), (GAMEID.Phom, GameScene.PhomScene), (GAMEID.MauBinh, GameScene.MBScene),
        (GAMEID.XiTo, GameScene.XTScene), (GAMEID.Lieng, GameScene.LiengScene), (GAMEID.BaiCao, GameScene.BaiCaoScence),
    ];

    /// <summary>
    /// A game from CardGames is kept only if its scene occurs in Scenes.All, so adding a scene
    /// there brings its game under these tests.
    /// </summary>
    public static TheoryData<GAMEID> Playable => [.. CardGames.IntersectBy(Scenes.All.Select(entry => entry.Scene), game => game.Scene)
        .Select(game => game.Id)];

    [Theory]
    [MemberData(nameof(Playable))]
    public void Every_seat_of_a_full_table_has_its_bubble_clear_of_the_header_and_every_opponent_a_card(GAMEID id)
    {
        using var game = new Journey().AtHome(vipLevel: 3);
        var table = game.SitDown(id, computers: ItemRoomInfo.MaxPlayers(level: 1, (int)id) - 1);

        // The text ends with the speaker's name, which lets the loop below tell whose bubble
        // stands at which seat.
        foreach (var player in table.Users)
            table.Say(player, $"{player.Id}#2#Chào cả bàn, mình là {player.Name}");
        game.Step(0.3);
        game.SavePicture($"tables/bubbles-{id}");
        var host = game.All<Label>().Single(label => label.Text.StartsWith("Chủ Phòng:", StringComparison.Ordinal)).WorldBounds;
        Assert.All(game.All<ChatBubble>().Where(bubble => bubble.Shown),
            bubble => Assert.False(bubble.Children[0].WorldBounds.IntersectsWith(host), "a bubble covers the host line"));
        foreach (var seat in game.All<SeatView>().Where(seat => seat.actived))
        {
            // Bubble and seat are paired by equal position. Single fails if a seat has no bubble
            // or two share a place.
            var bubble = game.All<ChatBubble>().Single(bubble => bubble.WorldPosition == seat.WorldPosition);
            Assert.EndsWith(seat.Occupant!.Name, bubble.Find<Label>()!.Text);
            if (seat.IsOwn)
                continue;
            game.Click(seat.BtnInfo);
            Assert.Contains(seat.Occupant.Name, game.One<PopupInfoEnemy>().TextsShown());
            // Throwing also closes the card, which leaves the next seat free to be clicked.
            game.Click("Slipper");
        }
        // Leaves the last throw time to land, since a throw is sent only then. One "bomb" answer
        // per opponent is expected.
        game.Step(1.5);

        Assert.Equal(table.Users.Count - 1, game.Wire.Answers.Count(answer => answer.cmd == "bomb"));
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void Experience_swells_under_the_corner_buttons_and_covers_none(GAMEID id)
    {
        using var game = new Journey().AtHome();
        game.SitDown(id, computers: 1);
        game.Server.Server.Experience.Award(game.Player, 30);
        game.UntilSees("+30 EXP");

        var corner = game.One<TableView>().Corner.FindAll<Button>().Select(button => button.WorldBounds).ToList();
        // Samples the moving plaque at 20 moments, from 0 to 0.95 seconds, because a single look
        // could miss an overlap on the way.
        for (var moment = 0; moment < 20; moment++, game.Step(0.05))
        {
            var plaque = game.All<Label>().Single(label => label.Text == "+30 EXP").Parent!.WorldBounds;
            Assert.DoesNotContain(corner, button => button.IntersectsWith(plaque));
        }
    }
}
