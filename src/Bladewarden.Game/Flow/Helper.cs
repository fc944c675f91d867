namespace Bladewarden.Game.Flow;

/// <summary>The names every part of the game shares: preference keys, scenes, tags, weapons, objects and menu panels.</summary>
public static class Helper
{
    /// <summary>Index into the registry's players of the hero spawned after a story level's opening cutscene.</summary>
#pragma warning disable IDE1006 // content contract name
    public static readonly int storyModePlayerId = 1;
#pragma warning restore IDE1006

    public static class Scenes
    {
        public const string LEVEL = "Level";
        public const string MAINMENU = "MainMenu";
    }

    public static class Tags
    {
        public const string PLAYER = "Player";
        public const string ENEMY = "Enemy";
        public const string ANIMAL = "Animal";

        /// <summary>What a dead enemy is re-tagged to, so it no longer counts as living.</summary>
        public const string DIED = "died";
    }

    public static class Weapons
    {
        public const string SWORD = "SWORD";
        public const string BUNT = "BUNT";
        public const string TORCH = "TORCH";
        public const string HAMMER = "HAMMER";
        public const string AXE = "AXE";
        public const string CITY_GUARD = "CITYGUARD";
    }

    public static class Names
    {
        public const string RAIN_EFFECT_POSITION = "RainEffectPosition";

        /// <summary>A player character whose object name starts with this is female.</summary>
        public const string FEMALE_CHARACTER_NAME = "scifi";
    }

    public static class Panels
    {
        public const string CHARACTER_SELECTION = "Character";
        public const string STORY_LEVELS = "Story_level";
    }

    /// <summary>Keys of the preference store; prefixes take a decimal number appended with no separator.</summary>
    public static class PlayerPerfs
    {
        public const string DEFALUTVAULE = "defaultvalues";
        public const string CASH = "Cash";
        public const string GOLD = "Gold";
        public const string SELECTED_CHARCATER = "selectedCharacter";
        public const string LEVEL = "Level";
        public const string UNLOCKLEVEL = "level";
        public const string STORY_UNLOCKLEVEL = "storylevel";
        public const string RATE_US_COUNTER = "rate";
        public const string RATE_US_DONE = "rateDone";
        public const string SOUND = "sound";
        public const string MUSIC = "music";
        public const string SENSITIVITY = "Sensitivity";
        public const string VIBRATION = "vibration";
        public const string QUALITY = "quality";
        public const string LEVEL1_CUTSCENE1 = "level1_Cutscene1";
        public const string LEVEL2_CUTSCENE1 = "level2_Cutscene1";
        public const string LEVEL3_CUTSCENE1 = "level3_Cutscene1";
        public const string LEVEL4_CUTSCENE1 = "level4_Cutscene1";
        public const string LEVEL5_CUTSCENE1 = "level5_Cutscene1";
        public const string LEVEL_STARS = "levelstars";
        public const string Daily_Reward = "DailyReward";
        public const string AfterTime = "after_time";
        public const string SPIN_UNLOCK_TIME = "spin_unlock_time";
        public const string DailyRewardOneTime = "dailyRewardOnetime";
        public const string Notification_Done = "notification_done";
        public const string CUTSCENE_SKIP = "cutSceneSkip";
    }
}
