namespace Tavrell.Client.Tests;

/// <summary>Short ways to the place where a test begins: <c>using var game = new Journey().AtHome()</c>. Features add their own.</summary>
public static class JourneyStarts
{
    extension(Journey game)
    {
        /// <summary>Signs a new account in the way a returning player is: automatically, by the remembered name.</summary>
        public Journey AtHome(string name = "nguoichoi", long chips = 10_000_000, int vipLevel = 0)
        {
            game.Server.CreateAccount(name, chips, vipLevel);
            game.Device.Remember(name);
            game.UntilScene(GameScene.HomeSceneV2);
            return game.Unobstructed();
        }

        /// <summary>Logs a new account into the zone without the web sign-in, and leaves it in a <see cref="BlankScene"/>.</summary>
        public Journey Connected(string name = "nguoichoi", long chips = 10_000_000, int vipLevel = 0)
        {
            var (account, me) = (game.Server.CreateAccount(name, chips, vipLevel), game.Me);
            (me.ID, me.NAME, me.TOKEN) = (account.Id, name, game.Server.Server.Tokens.Issue(account.Id).Key);
            (me.CHIP, me.MY_ID_VIP, me.AvatarName) = (chips, vipLevel, account.Avatar);
            game.InBlankScene();
            SFS.Instance.InitLink(isOnline: false);
            game.Until(() => me.SFS_ID != 0);
            return game;
        }

        /// <summary>Opens an empty scene in place of whichever scene would come.</summary>
        public Journey InBlankScene()
        {
            game.Stage.Scenes.Register(nameof(BlankScene), () => new BlankScene());
            game.Stage.Scenes.Load(nameof(BlankScene));
            game.Step();
            return game;
        }

        /// <summary>Waits for the greetings of a scene, such as gifts and news, and puts them away, each as it comes in its turn.</summary>
        public Journey Unobstructed()
        {
            game.Step(0.3);
            for (var turn = 0; turn < 8 && game.All<Dialog>() is { Count: > 0 } greetings; turn++)
            {
                foreach (var dialog in greetings)
                    dialog.Hide();
                game.Step();
            }
            return game;
        }
    }
}

/// <summary>A scene with nothing but the backdrop and the scene alert.</summary>
public sealed class BlankScene : SceneController
{
    public BlankScene() => Add(new Backdrop());
}
