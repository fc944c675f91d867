/*
 * Pins the texts by which content reaches the level flow. The table lists type, name and argument
 * kind, and a theory looks each row up in OperationTable; a second test compares the constants
 * used for scheduling with the same texts, and a third loads level 1 and checks that the parts sit
 * on the controller's object. The names are strings, so the compiler does not notice when one
 * stops matching, and these tests do.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Tests.Flow;

// The names content calls the level flow's operations by (buttons, clip events, delayed calls, messages) are a contract.
public sealed class ContractNameTests
{
    /// <summary>
    /// The spelling is part of the contract, including odd ones such as "time_Fucntion" and
    /// "ClamBtn": correcting one here or in the code alone breaks the match. A name is looked up
    /// per type, so "StartGame" and "LevelComplete" can each stand under two types. The argument
    /// kind counts as well: "EnableWeapons" takes a string, while "EnableWeapon" takes an object.
    /// An operation that content starts to call by name needs its own row.
    /// </summary>
    public static TheoryData<Type, string, CallArgumentKind> ContentNames => new()
    {
        { typeof(LevelPanelHandlers), "IntroductionPanel", CallArgumentKind.Int },
        { typeof(LevelPanelHandlers), "GamePlayPanel", CallArgumentKind.Int },
        { typeof(LevelPanelHandlers), "PausePanel", CallArgumentKind.Int },
        { typeof(LevelPanelHandlers), "SoundFunction", CallArgumentKind.None },
        { typeof(LevelPanelHandlers), "Sensitivity", CallArgumentKind.Int },
        { typeof(LevelPanelHandlers), "Continue", CallArgumentKind.None },
        { typeof(LevelPanelHandlers), "PlayButton_Click", CallArgumentKind.None },
        { typeof(LevelPanelHandlers), "OpenUrl", CallArgumentKind.String },
        { typeof(LevelEnd), "LevelComplete", CallArgumentKind.None },
        { typeof(LevelEnd), "LevelFailed", CallArgumentKind.None },
        { typeof(LevelEnd), "LevelCompletePanel", CallArgumentKind.Int },
        { typeof(LevelEnd), "LevelFailedPanel", CallArgumentKind.Int },
        { typeof(LevelRewards), "ClamBtn", CallArgumentKind.None },
        { typeof(LevelRewards), "TwoXBtn", CallArgumentKind.None },
        { typeof(LevelRewards), "RateUsPanel", CallArgumentKind.Int },
        { typeof(LevelRewards), "ShowRewardPanel", CallArgumentKind.None },
        { typeof(LevelRewards), "RewardPlayer", CallArgumentKind.None },
        { typeof(LevelRewards), "OnAdSkiped", CallArgumentKind.None },
        { typeof(LevelClock), "time_Fucntion", CallArgumentKind.None },
        { typeof(LevelClock), "time_Fucntion_Increase", CallArgumentKind.None },
        { typeof(LevelController), "DismountingFalse", CallArgumentKind.None },
        { typeof(LevelController), "StartLevel", CallArgumentKind.None },
        { typeof(LevelController), "StartGame", CallArgumentKind.None },
        { typeof(WeaponSwitch), "Equip", CallArgumentKind.None },
        { typeof(WeaponSwitch), "Use_Sword", CallArgumentKind.None },
        { typeof(WeaponSwitch), "UseHammar", CallArgumentKind.None },
        { typeof(WeaponSwitch), "UseAxe", CallArgumentKind.None },
        { typeof(WeaponSwitch), "Unarmed", CallArgumentKind.None },
        { typeof(WeaponSwitch), "UseBunt", CallArgumentKind.None },
        { typeof(WeaponSwitch), "UseTorch", CallArgumentKind.None },
        { typeof(WeaponSwitch), "MakePlayerWeaponsDisable", CallArgumentKind.None },
        { typeof(WeaponSwitch), "EnableWeapons", CallArgumentKind.String },
        { typeof(WeaponSwitch), "EnableOrignalWeapons", CallArgumentKind.Object },
        { typeof(WeaponSwitch), "EnableDummyWeapons", CallArgumentKind.Object },
        { typeof(WeaponSwitch), "EnableWeapon", CallArgumentKind.Object },
        { typeof(WeaponSwitch), "DisableWeapon", CallArgumentKind.Object },
        { typeof(LevelDefinitions), "levelManger_Function", CallArgumentKind.None },
        { typeof(LevelDefinitions), "TextEffect", CallArgumentKind.None },
        { typeof(LevelDefinitions), "MainText", CallArgumentKind.None },
        { typeof(LastMove), "SetLastMove", CallArgumentKind.None },
        { typeof(LoadingProgress), "LoadScene", CallArgumentKind.None },
        { typeof(StoryLevelFlow), "StartStoryModeLevel", CallArgumentKind.None },
        { typeof(StoryLevelFlow), "PlayLastCutScene", CallArgumentKind.None },
        { typeof(Game.Story.CutsceneManager), "StartGame", CallArgumentKind.None },
        { typeof(Game.Story.CutsceneManager), "LevelComplete", CallArgumentKind.None },
        { typeof(Game.Story.CutsceneManager), "PauseCutScene", CallArgumentKind.Object },
        { typeof(Game.Story.SkipFade), "SkipCutScene", CallArgumentKind.None },
        { typeof(Game.Story.CutscenePause), "SkipFromPause", CallArgumentKind.None },
        { typeof(ReviveCountdown), "StartTime", CallArgumentKind.None },
        { typeof(ReviveCountdown), "OnButtonClick", CallArgumentKind.None },
        { typeof(ReviveCountdown), "ClosePanel", CallArgumentKind.None },
        { typeof(Game.Ads.AdManager), "RewardedAd_Video_First", CallArgumentKind.None },
        { typeof(Game.Riding.MountedPlay), "OnEnd_Mounting", CallArgumentKind.None },
        { typeof(Game.Riding.MountedPlay), "OnEnd_DisMounting", CallArgumentKind.None },
        { typeof(Game.Riding.MountedPlay), "UpdateHorseStats", CallArgumentKind.None },
        { typeof(Game.Riding.HorseEvents), "DisableMountingUI_ONDeath", CallArgumentKind.None },
        { typeof(Game.Riding.HorseEvents), "SetReceivingDemage", CallArgumentKind.None },
        { typeof(Game.Riding.HorseEvents), "ResSetReceivingDemage", CallArgumentKind.None },
        { typeof(Game.Player.EquipController), "EquipOnMounting", CallArgumentKind.None },
    };

    /// <summary>
    /// Each row runs as a separate case, so one broken name does not hide the others, and the
    /// failure message gives the type and the name that did not resolve.
    /// </summary>
    [Theory]
    [MemberData(nameof(ContentNames))]
    public void Every_name_the_content_calls_the_level_flow_by_resolves(Type type, string name, CallArgumentKind argument) =>
        Assert.True(OperationTable.Has(type, name, argument), $"{type.Name} answers to \"{name}\"");

    [Fact]
    public void The_content_names_are_the_ones_the_flow_schedules_by()
    {
        // The literals are written out on purpose, as comparing with the constants themselves
        // would let a changed constant pass. A constant need not name an operation of its own
        // class: StoryLevelFlow.StartLevelName holds "StartLevel", which the table lists under
        // LevelController.
        Assert.Equal("time_Fucntion", LevelClock.TickName);
        Assert.Equal("LevelComplete", LevelEnd.CompleteName);
        Assert.Equal("Equip", WeaponSwitch.EquipName);
        Assert.Equal("DismountingFalse", LevelController.EndDismountPushName);
        Assert.Equal("PlayLastCutScene", StoryLevelFlow.PlayLastCutsceneName);
        Assert.Equal("StartLevel", StoryLevelFlow.StartLevelName);
        Assert.Equal("StartGame", Game.Story.CutsceneManager.StartGameName);
        Assert.Equal("LevelComplete", Game.Story.CutsceneManager.LevelCompleteName);
        Assert.Equal("PauseCutScene", Game.Story.CutsceneManager.PauseCutsceneName);
        Assert.Equal("SkipCutScene", Game.Story.SkipFade.SkipName);
        // Unlike the lines above, this is a key built from a number and not an operation's name: 4
        // is appended to "cutSceneSkip".
        Assert.Equal("cutSceneSkip4", Game.Story.SkipCheck.KeyFor(4));
    }

    // Buttons, delayed calls and messages reach the parts on the "GameManager" object, so the level scene must put every one there.
    [Fact]
    public void The_level_scene_puts_every_part_that_answers_content_on_the_controllers_object()
    {
        var h = new LevelHarness(1);
        // Lets the loaded scene run two frames before its objects are inspected.
        h.Frames(2);
        // These parts must share one object. Other types from the table, such as ReviveCountdown
        // or SkipFade, are not required there, so a new part belongs in this list only if content
        // reaches it through the controller's object.
        Type[] parts = [typeof(LevelController), typeof(LevelClock), typeof(LevelEnd), typeof(LevelRewards), typeof(LevelPanelHandlers), typeof(WeaponSwitch), typeof(LevelDefinitions), typeof(StoryLevelFlow), typeof(Game.Riding.MountedPlay)];
        foreach (var part in parts)
        {
            // Compares exact types, so a subclass of a listed part would not satisfy the check.
            Assert.Contains(h.Controller.Object.Behaviours, b => b.GetType() == part);
        }
        Assert.Equal("GameManager", h.Controller.Object.Name);
    }
}
