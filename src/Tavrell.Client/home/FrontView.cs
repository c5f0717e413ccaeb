namespace Tavrell.Client.Home;

/// <summary>The backdrop and the player's header, under which the home screen and the lobby put their own content.</summary>
public abstract class FrontView : Node, IChipHeader
{
    protected FrontView(FrontController controller)
    {
        Size = Stage.CanvasSize;
        Add(new Backdrop());
        panelUI = Add(new Node { Size = Stage.CanvasSize });
        Header = panelUI.Add(new PlayerHeader(controller));
        // While the coins of a reward fly, they hold the counter, which climbs with them and then shows the balance.
        getTxtChipUser().FollowsInHeader(Balance.Chip);
        Header.Gems.Amount.FollowsInHeader(Balance.Gem);
    }

    public PlayerHeader Header { get; }

    /// <summary>Everything but the backdrop; hidden while a full-screen popup is open.</summary>
    protected Node panelUI { get; }

    public Label getTxtChipUser() => Header.Chips.Amount;

    public void SetEnablePanelUI(bool enable) => panelUI.Shown = enable;

    /// <summary>Puts a control under the rest of the content, so that it goes with it while a full-screen popup is open.</summary>
    public T AddUnderContent<T>(T node) where T : Node => panelUI.Insert(0, node);

    public void UpdateChip(string text) => getTxtChipUser().Text = text;

    public void UpdateGem(string text) => Header.Gems.Amount.Text = text;

    /// <summary>A picture that fails, or arrives after the player chose another, leaves the current one.</summary>
    public void UpdateAvatar()
    {
        var name = MyInfo.AvatarName;
        GameHelper.Thread(API.AvatarUrl(name), picture =>
        {
            if (picture is not null && name == MyInfo.AvatarName) Header.Avatar.Face.Sprite = MyInfo.sprAvatar = picture;
        });
    }

    public void ShowBorAvatar(Sprite? picture)
    {
        if (picture is not null) Header.Avatar.Border.Sprite = MyInfo.sprBorAvatar = picture;
    }

    /// <summary>A held figure keeps what it shows: it is redrawn from the balance when the hold goes.</summary>
    protected void ShowPlayer(string name, string chip, string gem)
    {
        Header.PlayerName.Text = name;
        Header.TxtVipInHome.Text = MyInfo.MY_VIP;
        if (!Run.Headers.Holds(getTxtChipUser())) UpdateChip(chip);
        if (!Run.Headers.Holds(Header.Gems.Amount)) UpdateGem(gem);
        Community.ChatController.RegistTextChip(getTxtChipUser());
    }
}
