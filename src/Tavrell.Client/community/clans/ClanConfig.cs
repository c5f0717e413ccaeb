namespace Tavrell.Client.Community;

/// <summary>
/// The configuration of the player's clan, for the whole run: every clan record written by the server sets it, and the
/// configuration tab, the members tab and the rescue checks read it.
/// </summary>
public sealed class ClanConfig
{
    public static ClanConfig Shared => Stage.Shared<ClanConfig>();

    public int is_public { get; set; }
    public int min_vip { get; set; }
    public int tax { get; set; }
    public int is_vip_clan { get; set; }
    public long chip { get; set; }
    public long gem { get; set; }
    public long min_help { get; set; }
    public long max_help { get; set; }
    public int is_deputyhelp { get; set; }
    public long max_deputyhelp { get; set; }
    public string clan_rule { get; set; } = "";
    public string clan_notice { get; set; } = "";

    public void Read(DataObject info)
    {
        (is_public, min_vip, tax, is_vip_clan) = (info.GetInt("is_public"), info.GetInt("min_vip"), info.GetInt("tax"), info.GetInt("is_vip_clan"));
        (chip, gem, is_deputyhelp) = (info.GetLong("chip"), info.GetLong("gem"), info.GetInt("is_deputyhelp"));
        (min_help, max_help, max_deputyhelp) = (info.GetLong("min_help"), info.GetLong("max_help"), info.GetLong("max_deputyhelp"));
        (clan_rule, clan_notice) = (info.GetString("rule") ?? "", info.GetString("notice") ?? "");
    }

    /// <summary>The request that sets the configuration; the rule and notice as given.</summary>
    public GamePacket SetUp(int isPublic, int minVip, int isDeputyHelp, long maxDeputyHelp, string rule, string notice) =>
        new GamePacket(CommandKey.SET_UP_CLAN).Put("is_public", isPublic).Put("min_vip", minVip).Put("is_deputyhelp", isDeputyHelp)
            .Put("max_deputyhelp", maxDeputyHelp).Put("clan_rule", rule).Put("clan_notice", notice);

    /// <summary>What a successful set-up sent becomes the configuration at once.</summary>
    public void Apply(GamePacket sent)
    {
        (is_public, min_vip, is_deputyhelp) = (sent.GetInt("is_public"), sent.GetInt("min_vip"), sent.GetInt("is_deputyhelp"));
        (max_deputyhelp, clan_rule, clan_notice) = (sent.GetLong("max_deputyhelp"), sent.GetString("clan_rule") ?? "", sent.GetString("clan_notice") ?? "");
    }
}
