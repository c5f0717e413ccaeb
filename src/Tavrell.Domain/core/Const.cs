namespace Tavrell.Domain;

public static class Const
{
    /// <summary>The name under which the web service keeps this client's switches and shop lists, on the desktop too.</summary>
    public const string PLATFORM = "android";

    public const string ZONE_NAME = "Vorlane";
    public const string chatRoomName = "chatroom";
    public const string ClanRoomGroup = "Clan";
}

/// <summary>Separators of the texts packed inside parameters.</summary>
public static class DelimiterKey
{
    public const char comma = ',';
    public const char semicolon = ';';
    public const char hash = '#';
    public const char underscore = '_';
    public const char colon = ':';
    public const char dollarPack = '$';
    public const char verticalBarPack = '|';
}

/// <summary>Stored-settings keys of the three switches in the settings menus.</summary>
public static class KEYSETTING
{
    public const string ENABLE_SOUND = "enableSound";
    public const string ENABLE_BACKGROUND_MUSIC = "enable_BackgroundMusic_Sound";
    public const string ENABLE_INVITED = "enableInvited";
}

public static class PlayerPrefKey
{
    public const string QUICK_CHOICE_CARD = "quick_choice_card";
    public const string USER_NAME = "uname";
    public const string PASSWORD = "pass";
    public const string LOGIN_TYPE = "LoginType";
}
