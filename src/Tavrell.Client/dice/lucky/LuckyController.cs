using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The scene of the small Tai Xiu game: the way in and out, and the player's chips as the game's money.</summary>
public sealed class LuckyController : SceneController, IForegroundListener, ILuckyPurse
{
    readonly MoneyPill txtChipUser = MoneyPill.Chips();
    readonly LuckyGame game;
    bool isLinkLost;

    public LuckyController()
    {
        game = new LuckyGame(this);
        var chat = new ChatLuckyController();
        var header = new DiceHeader("TÀI XỈU MINI", "Chọn cửa, chọn chip rồi đặt cược", Close,
            [.. game.Panels.Buttons, LuckyPanels.Opener("Icon/Chat", chat.OpenChat)]);
        var txtUserName = Theme.Name(200, 26, Align.End).With(name => name.Text = MyInfo.NAME);
        var player = new Row(16, txtUserName, txtChipUser).Anchored(Anchor.Top, -58, 24);
        AddRange(new Backdrop(), header, player, game, chat, game.Panels);
    }

    long ILuckyPurse.Balance
    {
        get => MyInfo.CHIP;
        set => MyInfo.CHIP = value;
    }

    public override void OnSFSResponse(GamePacket packet)
    {
        if (packet.cmd == LuckyMiniCommandKey.JOIN_LUCKY_MINi_GAME)
            LoadingManager.Instance.ENABLE = false;
        else if (packet.cmd == LuckyMiniCommandKey.USER_EXIT)
            GameHelper.ChangeScene(GameScene.HomeSceneV2);
        game.OnSFSResponse(packet);
    }

    /// <summary>This scene shows the alert only when the player wants to leave, which no server would answer.</summary>
    public override void OnConnectionLost() => isLinkLost = true;

    /// <summary>Not on a mere loss of focus: starting over hides the dice, and the player may still be watching.</summary>
    public void OnMinimised() => GetGameInfo();

    protected override void OnShown() => GetGameInfo();

    protected override void OnFirstShown()
    {
        txtChipUser.Amount.FollowsInHeader(Balance.Chip, shortForm: true);
        game.ShowAlert("Chờ Tí Nhé...");
        RequestJoinTaiXiuMiniRoom();
    }

    static void RequestJoinTaiXiuMiniRoom()
    {
        SoundManager.PlayClick();
        SFS.Instance.RequestJoinGameLobbyRoom((int)GAMEID.TaiXiuMini);
        LoadingManager.Instance.ENABLE = true;
    }

    void Close()
    {
        SoundManager.PlayClick();
        if (isLinkLost)
        {
            base.OnConnectionLost();
            return;
        }
        SFS.Instance.SendRoomRequest(new GamePacket(LuckyMiniCommandKey.USER_EXIT));
        LoadingManager.Instance.ENABLE = true;
    }

    void GetGameInfo()
    {
        SFS.Instance.SendRoomRequest(new GamePacket(LuckyMiniCommandKey.GetLuckyGameInfo));
        game.Reset();
    }
}
