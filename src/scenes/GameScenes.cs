using Quadform.Platform.Core;
using Quadform.Scenes.Flow;
using Quadform.Scenes.KitDemo;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Promo;
using Quadform.Scenes.Startup;

namespace Quadform.Scenes;

/// <summary>The game's scenes in build order; the first is the start-up scene.</summary>
public static class GameScenes
{
    public static SceneList All => new SceneList()
        .Add(StartupScene.Name, StartupScene.Build)
        .Add(KitDemoScene.Name, KitDemoScene.Build)
        .Add(MainScene.Name, MainScene.Build)
        .Add(LoadingScenes.MainMenuLoading, LoadingScenes.BuildMainMenuLoading)
        .Add(LoadingScenes.LevelManagerLoading, LoadingScenes.BuildLevelManagerLoading)
        .Add(PromoDemoScene.Name, PromoDemoScene.Build)
        .Add(PromoDemoScene.OfflineName, PromoDemoScene.BuildOffline);
}
