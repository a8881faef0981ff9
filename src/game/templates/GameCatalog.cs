/*
 * Fills a new Catalog on each call of Create, pairing names with build methods, which are passed
 * as delegates and not as built objects. Scenes, panels and two single entries are listed here;
 * the Register methods of the brick, item, ball and effect classes add their own entries to the
 * same catalog.
 */
namespace Velkarion;

/// <summary>Every scene and template of the game, under the name or resource path that the code asks for.</summary>
public static class GameCatalog
{
    /// <summary>
    /// Names stand here without their folder. Adding a row is enough to register another panel,
    /// since Create walks the whole table.
    /// </summary>
    private static readonly (string Name, Func<SceneObject> Build)[] Panels =
    [
        (MessageBox.TemplateName, MessageBoxTemplate.Build),
        (LoadingPanel.TemplateName, LoadingTemplate.Build),
        (GameClearPanel.TemplateName, GameClearTemplate.Build),
        (GameResultPanel.TemplateName, GameResultTemplate.Build),
        (RewardObj.TemplateName, RewardTemplate.Build),
        (GameExitPanel.TemplateName, ExitTemplate.Build),
        (GameHelpPanel.TemplateName, HelpTemplate.Build),
        (GamePopupPanel.TemplateName, PopupTemplate.Build),
        (GamePopupRewardPanel.TemplateName, PopupRewardTemplate.Build),
        (GamePopupCloudPanel.TemplateName, PopupCloudTemplate.Build),
        (ShopPanel.TemplateName, ShopTemplate.Build),
        (GameReviewPanel.TemplateName, ReviewTemplate.Build),
    ];

    public static Catalog Create()
    {
        var catalog = new Catalog();
        catalog.AddScene(SceneNames.Consent, ConsentScene.Build);
        catalog.AddScene(SceneNames.Start, StartScene.Build);
        catalog.AddScene(SceneNames.Title, TitleScene.Build);
        catalog.AddScene(SceneNames.Game, GameScene.Build);

        foreach (var (name, build) in Panels)
            catalog.Add($"{PanelUtility.Folder}/{name}", build);
        // This constant is handed over as it is, without PanelUtility.Folder, unlike the panel
        // names.
        catalog.Add(TitlePanel.FingerTemplate, StageMapTemplate.Finger);
        catalog.AddEffect(GameClearPanel.StarEffectName, Theatre.StarBurst);

        BrickTemplates.Register(catalog);
        ItemTemplates.Register(catalog);
        BallTemplates.Register(catalog);
        HitEffects.Register(catalog);
        TurnEffects.Register(catalog);
        return catalog;
    }
}
