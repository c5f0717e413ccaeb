/*
 * Keeps each switch as an integer in the stored settings, 1 for on and 0 for off, with 1 as the
 * default for a missing key. The two audio setters store first and then pass the change on to the
 * running game.
 */
namespace Tavrell.Client;

/// <summary>The player's three stored switches. All are on until switched off.</summary>
public static class SettingHelper
{
    public static bool INVITED
    {
        get => Stored.GetInt(KEYSETTING.ENABLE_INVITED, 1) == 1;
        set => Stored.SetInt(KEYSETTING.ENABLE_INVITED, value ? 1 : 0);
    }

    /// <summary>All audio, the music included.</summary>
    public static class SOUND
    {
        public static bool ENABLE
        {
            get => Stored.GetInt(KEYSETTING.ENABLE_SOUND, 1) != 0;
            set
            {
                Stored.SetInt(KEYSETTING.ENABLE_SOUND, value ? 1 : 0);
                // Must follow the store: Apply reads ENABLE back from the settings, so the earlier
                // value would otherwise set the volume.
                Apply();
            }
        }

        public static void Apply() => Stage.Get<ISound>().MasterVolume = ENABLE ? 1 : 0;
    }

    public static class BACKGROUND_MUSIC
    {
        public static bool ENABLE
        {
            get => Stored.GetInt(KEYSETTING.ENABLE_BACKGROUND_MUSIC, 1) != 0;
            set
            {
                Stored.SetInt(KEYSETTING.ENABLE_BACKGROUND_MUSIC, value ? 1 : 0);
                LoadingManager.Instance.setPlayMusic(value);
            }
        }
    }
}
