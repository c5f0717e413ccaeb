/*
 * Drives table chat through the lan and nam clients and checks which emotions, phrases and typed
 * lines appear at which seat, and for how long. A test first calls SitDown from the base class.
 * Lines then enter through the chat dialog, through the screenless hoa, or straight into the
 * table, which skips the sending client. Said reads the result from the seat's visible parts, and
 * the three-second lifetime is judged by adding up the Step calls.
 */
using Tavrell.Client.Tables;
using Tavrell.Client.Tests.Cards;

namespace Tavrell.Client.Tests.Tables;

public sealed class ChatJourneys : SocialJourney
{
    const string Field = "Nhập nội dung...";

    [Fact]
    public void An_emotion_reaches_everybody_and_a_typed_line_only_VIPs_each_for_three_seconds()
    {
        // Chat messages use # as their separator, and labels can carry markup, so this line proves
        // that both come through exactly as typed.
        const string line = "Bàn #12 <b>vui</b> quá";
        SitDown();

        OpenChat(lan);
        lan.SavePicture("tables/chat-emotions");
        lan.Click("Cool");
        OpenChat(lan);
        lan.Type(line);
        lan.Press(Key.Enter);
        lan.Step(0.3);

        Assert.Equal(["Cool", line], Said(lan, 0));
        Assert.Equal(["Cool"], Said(nam, 3));
        Assert.Equal(nam.Seat(3).WorldPosition, nam.All<SeatChat>()[3].Find<Picture>()!.WorldPosition);
        Assert.Empty(lan.All<ChatDialog>());
        lan.SavePicture("tables/chat-bubbles");
        // The emotion is now 0.2 + 0.3 + 2.6 = 3.1 seconds old and gone, while the line is 2.9
        // seconds old and still up. The next 0.2 ends the line too.
        lan.Step(2.6);
        Assert.Equal([line], Said(lan, 0));
        lan.Step(0.2);
        Assert.Empty(Said(lan, 0));
    }

    [Fact]
    public void Below_VIP_3_typing_is_refused_but_a_phrase_goes_out_unseen_by_its_sender()
    {
        SitDown();
        OpenChat(nam);

        // With nothing typed, sending is ignored without the VIP alert.
        nam.Click("Gửi");
        Assert.False(AlertController.api.isShowing);
        nam.Fill(Field, "chào");
        nam.Click("Gửi");
        Assert.True(nam.Sees("Bạn Phải Đạt Vip 3Mới Có Thể Dùng Tính Năng Này"));
        nam.Click("Đồng Ý");
        Assert.Equal("chào", nam.One<ChatDialog>().inputChat.Text);
        Assert.Empty(Said(lan, 1));

        nam.Click("Câu có sẵn");
        nam.SavePicture("tables/chat-phrases");
        nam.Click("Tạm biệt!");
        nam.Step(0.1);
        Assert.Equal(["Tạm biệt!"], Said(lan, 1));
        Assert.Empty(Said(nam, 0));
    }

    [Fact]
    public void The_small_panel_opens_at_the_first_tap_after_an_emotion_was_sent_from_it()
    {
        SitDown();

        nam.Click("Emotion");
        nam.SavePicture("tables/emotion-panel");
        nam.Click("Cry");
        Assert.Empty(nam.All<EmotionGrid>());
        nam.Click("Emotion");
        nam.Click("Angry");
        nam.Step(0.1);

        Assert.Equal(["Angry"], Said(lan, 1));
    }

    [Fact]
    public void A_new_line_starts_the_three_seconds_again_and_one_that_cannot_be_shown_does_not()
    {
        SitDown();
        hoa.Say($"{hoa.Id}#2#một");
        lan.Step(2);
        Assert.Equal(ColourOf(lan.Stage, 5), lan.One<ChatBubble>().Find<Label>()!.Color.From);
        hoa.Say($"{hoa.Id}#1#0");
        hoa.Say($"{hoa.Id}#0#0");
        // Four seconds have passed since the first line, so seeing anything here proves that the
        // later messages got three seconds of their own.
        lan.Step(2);
        Assert.Equal(["Smile", "Chào người mới!"], Said(lan, 2));

        // Two indexes beyond the lists and a message lacking its text. Had one of them renewed the
        // bubble, it would still show 3.1 seconds after the last valid messages.
        hoa.Say($"{hoa.Id}#1#20");
        hoa.Say($"{hoa.Id}#0#99");
        hoa.Say($"{hoa.Id}#2");
        lan.Step(1.1);

        Assert.Empty(Said(lan, 2));
    }

    [Fact]
    public void Nobody_speaks_from_anothers_seat_even_if_the_server_lets_it_through()
    {
        var table = SitDown();
        var watcher = Server.Roster.All[0];

        table.Say(hoa.Player, $"{nam.Me.SFS_ID}#2#giả mạo");
        table.Say(hoa.Player, $"{lan.Me.SFS_ID}#0#1");
        table.Say(watcher, $"{watcher.Id}#2#không có ghế");
        lan.Step(0.1);

        Assert.All(Enumerable.Range(0, 4), seat => Assert.Empty(Said(lan, seat)));
    }

    [Fact]
    public void The_longest_lines_stay_on_the_canvas_at_every_seat()
    {
        var table = SitDown();

        // The computer's line is one unbroken word and the others have spaces, so both ways of
        // wrapping are tried.
        foreach (var player in table.Users)
            table.Say(player, $"{player.Id}#2#{string.Concat(Enumerable.Repeat(player == Computer ? "W" : "dài quá ", 200))}");
        lan.Step(0.3);

        Assert.Equal(4, lan.All<ChatBubble>().Count);
        Assert.All(lan.All<ChatBubble>(), bubble => Assert.True(Sprite.BoxOf(Stage.CanvasSize).Contains(bubble.Children[0].WorldBounds)));
        lan.SavePicture("tables/chat-long-lines");
    }

    static void OpenChat(Journey game)
    {
        game.Click("Chat");
        game.Step(0.2);
    }

    static SKColor ColourOf(Stage stage, int vip)
    {
        // DicVipData is reached statically, so this client's stage is made current before the
        // read.
        stage.MakeCurrent();
        var channels = Packed.Ints(DataHelper.DicVipData[vip].ColorChat, ',')!;
        return new SKColor((byte)channels[0], (byte)channels[1], (byte)channels[2]);
    }

    /// <summary>The name of the emotion and the text showing at a seat.</summary>
    static List<string> Said(Journey game, int seat) =>
        [.. game.All<SeatChat>()[seat].Children.Where(part => part.Shown).Select(part => part.Find<Label>()?.Text ?? part.Name)];
}
