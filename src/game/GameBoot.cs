namespace Velkarion;

public static class GameBoot
{
    /// <summary>A new game, whose first scene takes over at the end of its first frame.</summary>
    /// <param name="catalog">The game's own, unless another is given.</param>
    public static World Start(
        Platform platform, OutsideServices services, Catalog? catalog = null, string firstScene = SceneNames.Consent)
    {
        var world = new World(platform, catalog ?? GameCatalog.Create());
        OutsideServices.Current = services;
        Component[] longLived =
        [
            new AnalyticsMgr(services.Analytics),
            new AdMgr(services.Ads),
            new GameServicesMgr(services.Games),
            new CustomerServiceMgr(services.CustomerService),
            new BackButtonHandler(),
            new SaveFailureNotice(),
        ];
        foreach (var component in longLived)
            world.Spawn(new(component.GetType().Name) { component });
        world.LoadScene(firstScene);
        return world;
    }
}
