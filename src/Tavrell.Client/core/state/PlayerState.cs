namespace Tavrell.Client;

/// <summary>The signed-in player, reached as <c>MyInfo</c>. Screens write it from the servers' answers; it validates nothing.</summary>
public sealed class PlayerState
{
    const long LowMoney = 500_000;
    const string LowMoneyText =
        "bạn sắp hết tiền. bạn có thể nhận <color=#00FF02FF>Free Chip</color> miễn phí nếu click xem video quảng cáo bên dưới";

    double tournamentOpensAt;
    double tournamentClosesAt;

    // Identity
    public string ID { get; set; } = "";
    public int SFS_ID { get; set; }
    public string NAME { get; set; } = "";
    public string TOKEN { get; set; } = "";
    public string FB_TOKEN { get; set; } = "";
    public string EXPIRED { get; set; } = "";
    public string FULLNAME { get; set; } = "";
    public string PHONE { get; set; } = "";
    public string EMAIL { get; set; } = "";
    public string CMND { get; set; } = "";
    public int GENDER { get; set; } = -1;

    /// <summary>Every balance, with the listeners that follow it. The properties below read and write it.</summary>
    public Wallet Wallet { get; } = new();

    /// <summary>In the lobby, every write of a low amount opens the video offer.</summary>
    public long CHIP
    {
        get => Wallet[Balance.Chip];
        set
        {
            if (value < LowMoney && GameHelper.ActiveScene == GameScene.WaitingRoom)
                AlertController.api.showAlertWatchAds(LowMoneyText, Stage.Find<IChipHeader>()?.getTxtChipUser(), null);
            Wallet.Write(Balance.Chip, value);
        }
    }

    // Other money and points
    public long CHIPBANK { get => Wallet[Balance.Bank]; set => Wallet.Write(Balance.Bank, value); }
    public long GEM { get => Wallet[Balance.Gem]; set => Wallet.Write(Balance.Gem, value); }
    public long GOLD { get => Wallet[Balance.Gold]; set => Wallet.Write(Balance.Gold, value); }
    public long DOANHTHU { get => Wallet[Balance.Revenue]; set => Wallet.Write(Balance.Revenue, value); }
    public int VIPPOINT { get => (int)Wallet[Balance.VipPoint]; set => Wallet.Write(Balance.VipPoint, value); }
    public int BAR_POINT { get => (int)Wallet[Balance.BarPoint]; set => Wallet.Write(Balance.BarPoint, value); }
    public int XAM_BOI_TOAN { get; set; }
    public int FIRST_PAYMENT { get; set; }

    /// <summary>Whether the account may buy anything; the build and the server's switches must allow it too.</summary>
    public bool MayPay { get; set; } = true;

    // VIP standing and level
    public int MY_ID_VIP { get; set; }
    public string MY_VIP { get; set; } = "VIP 0";
    public string MY_NEXT_VIP { get; set; } = "VIP 1";
    public long MY_VIP_COLLECT { get; set; }
    public int VIP_CHAT_ALLOW { get; set; } = 3;
    public int CUR_LEVEL { get; set; }
    public int CUR_EXP { get; set; }
    public int MIN_EXP { get; set; }
    public int MAX_EXP { get; set; }

    // Avatar and border
    public string AvatarName { get; set; } = Config.DefaultAvatar;
    public string BorderAvatarName { get; set; } = "";
    public int MY_BOR_AVATAR { get; set; } = -1;
    public List<int> MY_BORDERS_AVATAR { get; } = [];
    public string MY_NEW_AVARTAR_BORDER { get; set; } = "";
    public Sprite? sprAvatar { get; set; }
    public Sprite? sprBorAvatar { get; set; }
    public bool AVATAR_FACEBOOK_LOAD { get; set; }

    // Clan, chat, inbox and marriage
    public string ID_BANG { get; set; } = "";
    public string ID_BANG_MASTER { get; set; } = "";
    public string CLAN_ID { get; set; } = "";
    public Room? ChatRoom { get; set; }
    public Room? BangChatRoom { get; set; }
    public string BangChatRoomName { get; set; } = "";
    public int UNREAD_INBOX { get; set; }

    /// <summary>The letters of the last look into the inbox.</summary>
    public List<Community.Inbox> INBOXES { get; set; } = [];
    public int MAX_FRIEND { get; set; } = 50;
    public int ID_GioiTinh { get; set; }
    public string TEN_NGUOITINH { get; set; } = "";
    public string ID_QUANHE { get; set; } = "";

    // Switches of the init answer and of the build
    public int CHAT_STATUS { get; set; }
    public int CLAN_STATUS { get; set; }
    public int CLAN_WAR_STATUS { get; set; }
    public int SHOP_PHONGTHUY_STATUS { get; set; }
    public int CHANGE_TLMN { get; set; }
    public int EVENT_STATUS { get; set; }
    public int MARKET_STATUS { get; set; }
    public int POST_NEWS_STATUS { get; set; }
    public JsonTree PROMOTION_IN_APP { get; set; }
    public string PAYMENT_RANDOM { get; set; } = "";
    public bool IS_APK_PURE { get; set; }
    public bool PC_VERSION { get; set; }
    public bool SHOW_SHOP_FROM_SERVICE { get; set; }
    public bool CALL_SERVICE_INIT { get; set; }

    // Mini-games and events
    public int SPEC_WHEEL { get; set; }
    public long SPEC_WHEEL_CHIP_REQUIRED { get; set; }
    public int LUCKY_SPEC_WHEEL { get; set; }
    public int KHIEN_PIRATE { get; set; }
    public int GEM_PIRATE => 1;
    public long CHIP_EVENT { get => Wallet[Balance.EventChip]; set => Wallet.Write(Balance.EventChip, value); }
    public long POINT_EVENT { get => Wallet[Balance.EventPoint]; set => Wallet.Write(Balance.EventPoint, value); }

    // Tournaments
    public TournamentStatus tournamentStatus { get; set; } = TournamentStatus.None;
    public TournamentType tournamentType { get; set; } = TournamentType.MoneyWin;
    public long[]? tournamentBettingArr { get; set; }
    public bool isInitTournament { get; set; }

    /// <summary>Seconds until the tournament opens. Writes are ignored once its closing time is known.</summary>
    public float tournamentCountDownToActive
    {
        get => (float)(tournamentOpensAt - Stage.RealTime);
        set
        {
            if (!isInitTournament) tournamentOpensAt = Stage.RealTime + value;
        }
    }

    /// <summary>Seconds until the tournament closes. Only the first write of a run counts.</summary>
    public float tournamenToClose
    {
        get => (float)(tournamentClosesAt - Stage.RealTime);
        set
        {
            if (!isInitTournament) tournamentClosesAt = Stage.RealTime + value;
            isInitTournament = true;
        }
    }

    /// <summary>Brings both level names up to date for levels 1 to 15 and gives the current one.</summary>
    public string GetVipName()
    {
        if (MY_ID_VIP is >= 1 and <= 15) (MY_VIP, MY_NEXT_VIP) = ($"VIP {MY_ID_VIP}", $"VIP {MY_ID_VIP + 1}");
        return MY_VIP;
    }

    /// <summary>Drops what the next sign-in would not overwrite, so that another account inherits nothing.</summary>
    public void ForgetAccount()
    {
        (MY_VIP, MY_NEXT_VIP, MY_ID_VIP, MY_VIP_COLLECT) = ("VIP 0", "VIP 1", 0, 0);
        MayPay = true;
        (BangChatRoom, BangChatRoomName, sprAvatar, sprBorAvatar) = (null, "", null, null);
        (CHIPBANK, DOANHTHU, CHIP_EVENT, POINT_EVENT) = (0, 0, 0, 0);
        (ID_BANG, ID_BANG_MASTER, CLAN_ID, TEN_NGUOITINH, ID_QUANHE, ID_GioiTinh) = ("", "", "", "", "", 0);
        (SPEC_WHEEL, LUCKY_SPEC_WHEEL, KHIEN_PIRATE) = (0, 0, 0);
        // The borders are fetched after the sign-in: one that fails must not give this account another's.
        MY_BORDERS_AVATAR.Clear();
        INBOXES = [];
    }

    /// <summary>Offers a video or a top-up when the chips run low.</summary>
    public void CheckMoney(Label? target, Action? topUp)
    {
        if (CHIP < LowMoney) AlertController.api.showAlertWatchAds(LowMoneyText + " Hoặc nạp tiền", target, topUp);
    }
}
