/*
 * Plays whole journeys that handle secrets, then searches the client logs, the server log and the
 * device's stored settings for those secrets as plain text. Each test joins these sources into one
 * string only after its last step, so that everything written on the way is covered.
 * ReadableSettings goes into the Device before the client starts, which lets the test read back
 * what was stored.
 */
using System.Text.Json.Nodes;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Home;
using Tavrell.Client.Tests.Slots;
using Tavrell.DevServer.Cards;

namespace Tavrell.Client.Tests.Faults;

public sealed class SecretsJourney
{
    const string TablePassword = "khoa-ban-7", WrongPassword = "doan-bua-9";

    [Fact]
    public void No_password_token_or_key_is_logged_or_stored_in_clear()
    {
        var stored = new ReadableSettings();
        using var first = new Journey(device: new Device(stored));
        first.Server.KeepsLog = true;
        first.Step(0.3);
        first.SignUp("lananh88");
        first.UntilScene(GameScene.HomeSceneV2);
        // Read before the restart, which ends this client and signs in anew; the first run's token
        // must stay out of the logs too.
        var firstToken = first.Me.TOKEN;
        // Restart hands the server over and disposes the first client, whose log lines are still
        // searched below. The new run reaches home without a typed password, so it depends on what
        // the device kept.
        using var host = first.Restart();
        host.UntilScene(GameScene.HomeSceneV2);

        host.Unobstructed().InLobby().Tap("Tạo bàn");
        host.Fill("Mật khẩu (không bắt buộc)", TablePassword);
        host.Tap("Đồng ý");
        var table = Assert.IsAssignableFrom<CardTable>(host.Player.GameRoom);

        var invited = host.Another().AtHome("khachmoi");
        table.Invite(host.Player, invited.Player);
        invited.Step(0.3);
        invited.Tap("Đồng ý");

        var stranger = host.Another().AtHome("nguoila").InLobby();
        stranger.Fill(ConstText.EnterRoomId, $"{table.Id}");
        stranger.Tap(ConstText.JoinRoom);
        // The wrong guess goes first, so that both a refused and an accepted password pass through
        // the logs.
        foreach (var guess in (string[])[WrongPassword, TablePassword])
        {
            stranger.Fill(ConstText.Password, guess);
            stranger.Tap("Đồng ý");
        }

        // Host, invited guest and stranger: three people prove that the invitation and the right
        // password both worked.
        Assert.Equal(3, table.People.Count());
        Journey[] players = [host, invited, stranger];
        var written = string.Join('\n', players.Append(first).SelectMany(game => game.Log.Lines).Concat(host.Server.LogLines)
            .Append(stored.All.ToJsonString()));
        // Guards against an empty pass: if nothing had been logged, the search for secrets below
        // would succeed without proving anything.
        Assert.All(["lananh88", "\"pwr\"", "\"ivn\""], trace => Assert.Contains(trace, written));
        Assert.All(
            [TestServer.Password, TablePassword, WrongPassword, TestServer.ApiKey, firstToken, .. players.Select(game => game.Me.TOKEN)],
            secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void No_safe_code_card_purchase_token_or_claim_key_is_logged_or_stored_in_clear()
    {
        // These digits must not turn up in any other logged text, since a chance match fails the
        // test as well.
        const string SafeCode = "4826", Pin = "31415926535", Serial = "27182818284";
        var stored = new ReadableSettings();
        using var game = new Journey(device: new Device(stored)).AtHome("lananh88", chips: 10_000_000, vipLevel: 3);
        game.Server.KeepsLog = true;

        game.Tap("Avatar", "Két sắt");
        game.UntilSees("Tạo két sắt");
        game.Fill("Mật khẩu két", SafeCode);
        game.Fill("Xác nhận mật khẩu", SafeCode);
        game.Fill("Email", "lan@example.vn");
        game.Tap("Tạo két sắt");
        game.Tap("+1M", "Gửi chip");
        game.UntilSees("Gửi 1M chip vào két thành công.");
        game.Tap("Đồng Ý", "Rút khỏi két");
        // Withdrawing asks for the code again, so it is sent on a second path besides the one that
        // created the safe.
        game.Fill("Mật khẩu két", SafeCode);
        game.Tap("+1M", "Rút chip");
        game.UntilSees("Rút 1M chip khỏi két thành công.");
        game.Tap("Đồng Ý", "Close");

        game.Tap("Nạp chip");
        game.UntilSees("$ 0.99");
        game.Tap("$ 0.99", "Mua");
        game.UntilSees("Nạp thành công 265,000 chip!");
        game.Tap("Đồng ý");
        game.Tap("Thẻ cào", "10.000 Đ");
        game.Fill("Mã thẻ (PIN)", Pin);
        game.Fill("Số serial", Serial);
        game.Tap("Nạp thẻ", "Đồng ý");
        game.UntilSees("Nạp thành công 106,000 chip!");
        game.Tap("Đồng ý");
        while (game.Sees("Nạp Chip")) game.Tap("Close");

        game.WatchesAFreeChipVideo();

        // Takes secrets that arise during the run from the form the client sent. Single makes the
        // test fail unless the path was called exactly once and has the field once.
        string Sent(string path, string field) => game.Web.CallsTo(path).Single().Form!.Single(pair => pair.Key == field).Value;
        var written = string.Join('\n', game.Log.Lines.Concat(game.Server.LogLines).Append(stored.All.ToJsonString()));
        Assert.Contains("lananh88", written);
        Assert.All(
            [TestServer.Password, game.Me.TOKEN, SafeCode, Pin, Serial, Sent("/payment/inapp", "purchase_token"), Sent("/users/rewardads", "adsk")],
            secret => Assert.DoesNotContain(secret, written));
    }

    /// <summary>
    /// Opens the stored values to the test. Device builds its protected storage on this same
    /// object.
    /// </summary>
    sealed class ReadableSettings : MemorySettings
    {
        public JsonObject All => Values;
    }
}
