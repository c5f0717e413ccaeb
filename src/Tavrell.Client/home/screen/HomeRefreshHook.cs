namespace Tavrell.Client.Home;

/// <summary>Holds the home screen's feature panels. One that has changed the player's money looks for this on its parent.</summary>
public sealed class HomeRefreshHook : Node
{
    readonly HomeControllerV2 homeController;

    public HomeRefreshHook(HomeControllerV2 homeController) => (this.homeController, Size) = (homeController, Stage.CanvasSize);

    public void UpdateInfoHome() => homeController.UpdateInfoUser();
}
