namespace Tavrell.Client;

/// <summary>What the servers enabled for this run, the game being played and the remembered login, reached as <c>GameHelper</c>.</summary>
public sealed class RunConfiguration
{
    const int UnreachableVipPoints = 100_000;

    List<int> lstMinVipPoint = [];

    /// <summary>The configuration page; null until it has been read.</summary>
    public Dictionary<string, string>? dicConfig { get; set; }

    /// <summary>The <see cref="GAMEID"/> of the game being joined or played.</summary>
    public int currentGid { get; set; }

    public GameKind gameKind { get; set; }

    /// <summary>How far a sign-in has ever got: "Service" until the real-time link starts, then "Server".</summary>
    public string bugState { get; set; } = "Service";

    public bool IS_LOAD_LOGIN { get; set; }

    // What the init answer enabled
    public DataPayment CardPayment { get; set; }
    public bool EnablePayment { get; set; }
    public bool EnableExchange { get; set; }
    public bool EnableBarGame { get; set; }
    public bool EnableCardWheel { get; set; }
    public bool isEnalbeTournament { get; set; }
    public Dictionary<string, bool> dictEnableGame { get; set; } = [];

    // Notices that wait to be shown: the daily VIP gift and estate revenue in chips, a VIP upgrade, changed VIP points
    public long IsHaveBonusDaily { get; set; }
    public long IsHaveBonusDaily_item { get; set; }
    public string IsUpgradeVip { get; set; } = "";
    public bool IsChangeVippoint { get; set; }

    public JsonTree nodeEventData { get; set; }

    /// <summary>Chip purchases of the store whose crediting has not been confirmed, by purchase token; kept in memory only.</summary>
    public Dictionary<string, Shop.DataNap> dictHisBuyInApp { get; } = [];

    /// <summary>How the player last signed in. It decides the next automatic sign-in.</summary>
    public LoginType StoredLoginType
    {
        get => (LoginType)Stored.GetInt(PlayerPrefKey.LOGIN_TYPE, (int)LoginType.NonLoginYet);
        set => Stored.SetInt(PlayerPrefKey.LOGIN_TYPE, (int)value);
    }

    public GameScene? ActiveScene => Enum.TryParse<GameScene>(Stage.Current.Scenes.CurrentName, out var scene) ? scene : null;

    public string getConfig(string key) => dicConfig?.GetValueOrDefault(key) ?? "";

    /// <summary>-1 for a package identifier that is none of the store apps.</summary>
    public GameKind getGameKind() => (GameKind)Config.listBundleID.ToList().IndexOf(Config.PackageId);

    public string getGameName() => getGameKind() switch
    {
        GameKind.All => "Zelvo",
        GameKind.TLMN => "TLMN",
        GameKind.MB => "MẬU BINH",
        GameKind.XT => "XÌ TỐ",
        GameKind.Phom => "PHỎM",
        GameKind.TaiXiu => "TÀI XỈU",
        GameKind.TLDL => "TLĐL",
        _ => "",
    };

    public string GetNameGame(int gameID) => GetNameGame((GAMEID)gameID);

    public string GetNameGame(GAMEID gameID) => gameID switch
    {
        GAMEID.XiTo => "XÌ TỐ",
        GAMEID.MauBinh => "MẬU BINH",
        GAMEID.TaiXiu => "TÀI XỈU",
        GAMEID.Phom => "PHỎM",
        GAMEID.TLMN => "TIẾN LÊN MIỀN NAM",
        _ => "Another",
    };

    public string getAppStoreURL() => $"{Config.StorePage}?id={Uri.EscapeDataString(Config.PackageId)}";

    /// <summary>Whether somebody has signed in in this run; a screen opened before that goes to the login screen instead.</summary>
    public bool SignedInOrToLogin()
    {
        if (!IS_LOAD_LOGIN) ChangeScene(GameScene.LoginScene);
        return IS_LOAD_LOGIN;
    }

    /// <summary>The scene opens as soon as the running callback has returned.</summary>
    public void ChangeScene(GameScene screen)
    {
        Stage.Current.Scenes.Load(screen.ToString());
        // Nothing will come to end the wait for a scene that this build lacks.
        if (!Stage.Current.Scenes.IsChanging) LoadingManager.Instance.ENABLE = false;
    }

    /// <summary>Opens a game's table or room. The lottery, the small Tai Xiu game and the event are opened in other ways.</summary>
    public void ChangeScene(int gameID)
    {
        GameScene? scene = (GAMEID)gameID switch
        {
            GAMEID.XiTo => GameScene.XTScene,
            GAMEID.MauBinh => GameScene.MBScene,
            GAMEID.TaiXiu => GameScene.TaiXiuScene,
            GAMEID.Phom => GameScene.PhomScene,
            GAMEID.TLMN or GAMEID.TLDL => GameScene.TLMNScene,
            GAMEID.DuaNgua => GameScene.DuaNguaScence,
            GAMEID.BaiCao => GameScene.BaiCaoScence,
            GAMEID.BauCua => GameScene.BauCuaScene,
            GAMEID.Lieng => GameScene.LiengScene,
            _ => null,
        };
        if (scene is { } found) ChangeScene(found);
    }

    public int GetVipLevel(int point) => lstMinVipPoint.FindLastIndex(threshold => point >= threshold) + 1;

    public int GetMinVipPoint(int vipLevel) =>
        vipLevel > lstMinVipPoint.Count ? UnreachableVipPoints : lstMinVipPoint.ElementAtOrDefault(vipLevel - 1);

    public void SetVipPointConfig(IEnumerable<int> thresholds) => lstMinVipPoint = [.. thresholds];

    public void DoOpen(Node panel, Action? callBack = null) => Pop(panel, 0.3f, 1, Ease.OutBack, callBack);

    public void DoClose(Node panel, Action? callBack = null) => Pop(panel, 1, 0.3f, Ease.InBack, callBack);

    public void SaveUsername(string name) => Stored.SetString(PlayerPrefKey.USER_NAME, name);

    public string GetUsername() => Stored.GetString(PlayerPrefKey.USER_NAME);

    public void SavePass(string password) => Stage.Get<IProtectedStorage>().Set(PlayerPrefKey.PASSWORD, password);

    public string GetPass() => Stage.Get<IProtectedStorage>().Get(PlayerPrefKey.PASSWORD);

    static void Pop(Node panel, float from, float to, Ease ease, Action? callBack)
    {
        panel.StopTweens();
        panel.Scaled(from).ScaleTo(to, 0.3f, ease).Then(callBack);
    }
}
