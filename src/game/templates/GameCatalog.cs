namespace Velkarion;

/// <summary>Every scene and template of the game, under the name or resource path that the code asks for.</summary>
public static class GameCatalog
{
    public static Catalog Create()
    {
        var catalog = new Catalog();
        catalog.AddScene(SceneNames.Consent, ConsentScene.Build);
        catalog.AddScene(SceneNames.Start, StartScene.Build);
        catalog.AddScene(SceneNames.Title, TitleScene.Build);
        catalog.Add(TitlePanel.FingerTemplate, StageMapTemplate.Finger);
        catalog.Add("Prefab/UI/Panel_MessageBox", MessageBoxTemplate.Build);
        catalog.Add("Prefab/UI/loading", LoadingTemplate.Build);
        catalog.Add("Prefab/UI/Panel_GameClear", GameClearTemplate.Build);
        catalog.Add("Prefab/UI/Panel_GameResult", GameResultTemplate.Build);
        catalog.Add("Prefab/UI/RewardObj", RewardTemplate.Build);
        catalog.AddEffect(GameClearPanel.StarEffectName, Theatre.StarBurst);
        catalog.Add("Prefab/UI/Panel_GameExit", ExitTemplate.Build);
        catalog.Add("Prefab/UI/Panel_Help", HelpTemplate.Build);
        catalog.Add("Prefab/UI/Panel_popup", PopupTemplate.Build);
        catalog.Add("Prefab/UI/Panel_popup_reward", PopupRewardTemplate.Build);
        catalog.Add("Prefab/UI/Panel_popup_Cloud", PopupCloudTemplate.Build);
        catalog.Add("Prefab/UI/Panel_Shop", ShopTemplate.Build);
        catalog.Add("Prefab/UI/Panel_review", ReviewTemplate.Build);
        catalog.AddScene(SceneNames.Game, GameScene.Build);
        BrickTemplates.Register(catalog);
        ItemTemplates.Register(catalog);
        BallTemplates.Register(catalog);
        HitEffects.Register(catalog);
        TurnEffects.Register(catalog);
        return catalog;
    }
}
