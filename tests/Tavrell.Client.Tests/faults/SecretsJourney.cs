using System.Text.Json.Nodes;
using Tavrell.Client.Tests.Account;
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
        first.Step(0.3);
        first.SignUp("lananh88");
        first.UntilScene(GameScene.HomeSceneV2);
        var firstToken = first.Me.TOKEN;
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
        foreach (var guess in (string[])[WrongPassword, TablePassword])
        {
            stranger.Fill(ConstText.Password, guess);
            stranger.Tap("Đồng ý");
        }

        Assert.Equal(3, table.People.Count());
        Journey[] players = [host, invited, stranger];
        var written = string.Join('\n', players.Append(first).SelectMany(game => game.Log.Lines).Append(stored.All.ToJsonString()));
        Assert.All(["lananh88", "\"pwr\"", "\"ivn\""], trace => Assert.Contains(trace, written));
        Assert.All(
            [TestServer.Password, TablePassword, WrongPassword, TestServer.ApiKey, firstToken, .. players.Select(game => game.Me.TOKEN)],
            secret => Assert.DoesNotContain(secret, written));
    }

    sealed class ReadableSettings : MemorySettings
    {
        public JsonObject All => Values;
    }
}
