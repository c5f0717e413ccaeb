/*
 * Answers ISocialNetwork from local storage and a dialog, without any network call. LogIn either
 * reuses the stored profile at once or goes through Ask, whose buttons all end in Finish. Both
 * paths make the session with SessionOf and hand it to the caller's callback.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>Stands in for a social network: it asks for a profile name, and keeps that profile logged in until a log-out.</summary>
sealed class LocalSocialNetwork : ISocialNetwork
{
    const string ProfileKey = "localSocialProfile";

    Dialog? prompt;

    public bool IsInitialized { get; private set; }

    // Its prompt is a dialog of the game, so it never covers the game.
    public void Initialize(Action done, Action<bool> gameShown)
    {
        // Set before done runs, because FBController's callback reads IsInitialized to decide
        // whether to call ActivateApp.
        IsInitialized = true;
        done();
    }

    public void ActivateApp() => Stage.Log.LogDebug("The social stand-in is active for {App}", Config.SocialAppId);

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialSession?> done)
    {
        var profile = Stored.GetString(ProfileKey);
        // The prompt is skipped only if a profile is stored, the last login was a social one and
        // this is no relogin. Otherwise the stored name merely fills in the field.
        if (profile != "" && GameHelper.StoredLoginType == LoginType.Facebook && !SFS.Instance.isRelogin) done(SessionOf(profile));
        else Ask(profile, done);
    }

    /// <summary>
    /// The name itself is the user id, so typing the same name again gives the same UserId.
    /// </summary>
    static SocialSession SessionOf(string profile) =>
        new() { UserId = profile, AccessToken = new LocalSocialToken(Stage.Get<DeviceId>().Value, profile).Write() };

    void Ask(string lastProfile, Action<SocialSession?> done)
    {
        var name = Theme.Field("Tên trên mạng xã hội", 600);
        var allow = Theme.PrimaryButton("Tiếp tục", () => Finish(name.Text.Trim())).With(button => button.Enabled = false);
        name.Changed += text => allow.Enabled = text.Trim() != "";
        // Enter does what the button does, and nothing while the trimmed name is empty and the
        // button disabled.
        name.Submitted += () => (allow.Enabled ? allow.Clicked : null)?.Invoke();
        (name.MaxLength, name.Text) = (Credentials.MaxChosenName, lastProfile);

        // Removes the dialog of an earlier request, so that one prompt at most is open.
        prompt?.Destroy();
        prompt = SceneController.Current!.Add(new Dialog("MẠNG XÃ HỘI"));
        prompt.Body = new Column(
            26,
            Theme.Paragraph("Đây là bản mô phỏng trên máy này, không kết nối với mạng xã hội nào. Hãy nhập một tên bất kỳ.", 600, 24),
            name,
            new Row(28, Theme.CancelButton("Hủy", () => Finish(null)).AsCancel(), allow));
        prompt.CloseButton.Clicked = () => Finish(null);
        prompt.Show();
        name.Focus();

        // Confirming stores the name before the callback runs. Cancelling or closing passes null
        // and leaves the stored profile as it was.
        void Finish(string? profile)
        {
            prompt?.Destroy();
            if (profile is not null) Stored.SetString(ProfileKey, profile);
            done(profile is null ? null : SessionOf(profile));
        }
    }
}
