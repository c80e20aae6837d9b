/*
 * Pairs each scene's name with the method that builds it and returns the pairs as one ordered
 * SceneList. The ten fixed scenes come first, then one entry for each row of LoadingScenes.Timed,
 * so a row added there is registered with no change here.
 */
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Scenes.AdsDemo;
using Quadform.Scenes.Flow;
using Quadform.Scenes.KitDemo;
using Quadform.Scenes.LevelMap;
using Quadform.Scenes.Menu;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Promo;
using Quadform.Scenes.Shop;
using Quadform.Scenes.Startup;

namespace Quadform.Scenes;

/// <summary>The game's scenes in build order; the first is the start-up scene.</summary>
public static class GameScenes
{
    /// <summary>
    /// Each read makes a new list, so keep the result rather than reading the property in a loop.
    /// </summary>
    public static SceneList All
    {
        get
        {
            var list = new SceneList()
                .Add(StartupScene.Name, StartupScene.Build)
                .Add(MainMenuScene.Name, MainMenuScene.Build)
                .Add(CharacterShopScene.Name, CharacterShopScene.Build)
                .Add(LevelMapScene.Name, LevelMapScene.Build)
                .Add(FlowKeys.GameLoading, LoadingScenes.BuildGameLoading)
                .Add(MainScene.Name, MainScene.Build)
                .Add(KitDemoScene.Name, KitDemoScene.Build)
                .Add(AdsDemoScene.Name, AdsDemoScene.Build)
                .Add(PromoDemoScene.Name, PromoDemoScene.Build)
                .Add(PromoDemoScene.OfflineName, PromoDemoScene.BuildOffline);
            // The same index picks the name and the builder, which keeps them paired; row 0 lands
            // at position 10, after the fixed scenes.
            for (int i = 0; i < LoadingScenes.Timed.Count; i++) list.Add(LoadingScenes.Timed[i].scene, LoadingScenes.Builder(i));
            return list;
        }
    }
}
