namespace Quadform.Game.Flow.Keys;

/// <summary>
/// Every stored-settings key, scene name, shared object name and tag the game uses, in one place,
/// so a typo cannot split one value into two keys.
/// </summary>
public static class FlowKeys
{
    // ---- stored settings ----

    /// <summary>Coin balance.</summary>
    public const string Score = "Score";
    /// <summary>Level being played, 1-based.</summary>
    public const string CurrentLevel = "CurrentLevel";
    /// <summary>Index of the character in play, 0-based.</summary>
    public const string CurrentItemInPlay = "CurrentItemInPlay";
    /// <summary>Prefix of "Level" + n: 1 once level n is completed.</summary>
    public const string LevelPrefix = "Level";
    /// <summary>Prefix of "Stars" + n: the latest star rating of level n.</summary>
    public const string StarsPrefix = "Stars";
    /// <summary>Prefix of "item" + showcase object name: 1 once that character is owned.</summary>
    public const string ItemPrefix = "item";
    public const string Story = "story";
    public const string Tutorial = "Tutorial";
    public const string SoundVal = "SoundVal";
    public const string LocalValue = "localvalue";
    public const string PlayerX = "PlayerX", PlayerY = "PlayerY", PlayerZ = "PlayerZ";

    // ---- desktop settings of our own ----

    /// <summary>Master volume 0..1 (float); the sound toggle mutes without changing it.</summary>
    public const string MasterVolume = "MasterVolume";
    /// <summary>1 = fill the monitor, 0 = a window.</summary>
    public const string FullScreen = "FullScreen";
    public const string WindowWidth = "WindowWidth", WindowHeight = "WindowHeight";
    /// <summary>On-screen sticks, pads and pedals: 0 auto, 1 always, 2 never.</summary>
    public const string OnScreenControls = "OnScreenControls";

    public static string Level(int n) => LevelPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string Stars(int n) => StarsPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string Item(string objectName) => ItemPrefix + objectName;

    // ---- scenes ----

    /// <summary>The start-up scene is the first of the build.</summary>
    public const int StartupSceneIndex = 0;
    public const string MainMenuLoading = "MainMenuLoading";
    public const string ShopLoading = "ShopLoading";
    public const string LevelManagerLoading = "LevelManagerLoading";
    public const string StorytoLevelManagerLoading = "StorytoLevelManagerLoading";
    public const string LevelManager = "LevelManager";
    public const string MainScene = "Main_Scene";
    public const string StartupScene = "Startup";
    public const string MainMenu = "MainMenu";
    public const string CharacterShop = "CharacterShop";
    /// <summary>The loading screen before gameplay, with the tutorial window the first time.</summary>
    public const string GameLoading = "GameLoading";
    /// <summary>The yard where the parts of the game can be tried.</summary>
    public const string KitDemo = "KitDemo";
    /// <summary>The bench where every kind of ad can be tried.</summary>
    public const string AdsDemo = "AdsDemo";

    // ---- objects found by name ----

    public const string AdsManager = "AdsManager";
    public const string BigBannerAd = "BigBannerAd";
    public const string Interstitial = "Interstitial";

    // ---- tags ----

    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string MainCameraTag = "MainCamera";
    public const string DrvCameraTag = "DRVCamera";
    public const string StrikeVolumeTag = "E_Plane";
}
