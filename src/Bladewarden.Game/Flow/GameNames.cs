namespace Bladewarden.Game.Flow;

/// <summary>
/// The names every part of the game shares: preference keys, scenes, tags, weapons, objects
/// and menu panels. The values are the stored and looked-up spellings, kept exactly.
/// </summary>
public static class GameNames
{
    /// <summary>Index into the registry's players of the hero spawned after a story level's opening cutscene.</summary>
    public const int StoryHeroIndex = 1;

    public static class Scenes
    {
        public const string Level = "Level";
        public const string MainMenu = "MainMenu";
    }

    public static class Tags
    {
        public const string Player = "Player";
        public const string Enemy = "Enemy";
        public const string Animal = "Animal";

        /// <summary>What a dead enemy is re-tagged to, so it no longer counts as living.</summary>
        public const string Died = "died";
    }

    /// <summary>Names of the weapons' child objects under a weapon holder.</summary>
    public static class Weapons
    {
        public const string Sword = "SWORD";
        public const string Staff = "BUNT";
        public const string Torch = "TORCH";
        public const string Hammer = "HAMMER";
        public const string Axe = "AXE";
        public const string CityGuard = "CITYGUARD";
    }

    public static class Objects
    {
        /// <summary>A player character whose object name starts with this is female.</summary>
        public const string FemalePrefix = "scifi";

        /// <summary>The boss's object name starts with this.</summary>
        public const string BossPrefix = "Boss";

        /// <summary>The heavy player rig's object name starts with this.</summary>
        public const string HeavyPlayerPrefix = "Player2Rig";

        /// <summary>The boss and the heavy player rig: their fists hit lighter and a fall's knock-back hurts them less.</summary>
        public static bool IsHeavyRig(string name) =>
            name.StartsWith(BossPrefix, StringComparison.Ordinal) || name.StartsWith(HeavyPlayerPrefix, StringComparison.Ordinal);
    }

    /// <summary>The menu panel a level's end asks the next menu start to open.</summary>
    public static class Panels
    {
        public const string CharacterSelection = "Character";
        public const string StoryLevels = "Story_level";
    }

    /// <summary>Keys of the preference store; prefixes take a decimal number appended with no separator.</summary>
    public static class Prefs
    {
        public const string DefaultsWritten = "defaultvalues";
        public const string Cash = "Cash";
        public const string Gold = "Gold";
        public const string SelectedCharacter = "selectedCharacter";
        public const string Level = "Level";
        public const string LevelUnlockPrefix = "level";
        public const string StoryUnlockPrefix = "storylevel";
        public const string RateCounter = "rate";
        public const string RateDone = "rateDone";
        public const string Sound = "sound";
        public const string Music = "music";
        public const string Sensitivity = "Sensitivity";
        public const string Vibration = "vibration";
        public const string Quality = "quality";
        public const string LevelStarsPrefix = "levelstars";
        public const string DailyRewardPrefix = "DailyReward";
        public const string SpinUnlockTime = "spin_unlock_time";
        public const string DailyWeekCleared = "dailyRewardOnetime";

        /// <summary>The Sunday ("2027-01-03") of the week the "DailyReward" ticks belong to.</summary>
        public const string DailyWeek = "daily_week";

        /// <summary>The instant (stored form of the reward clock) from which the next daily reward can be claimed.</summary>
        public const string DailyUnlockTime = "daily_unlock_time";

        /// <summary>The index of the spin prize drawn and not yet paid; absent when none is owed.</summary>
        public const string SpinPrize = "spin_prize";

        /// <summary>The latest instant the reward clock ever read.</summary>
        public const string ClockLatestSeen = "clock_latest_seen";
        public const string CutsceneSkipPrefix = "cutSceneSkip";
    }
}
