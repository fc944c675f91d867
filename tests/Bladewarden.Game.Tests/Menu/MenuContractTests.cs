/*
 * Checks the names that join the menu's content to its code, which the compiler cannot check
 * because they are plain strings. Operations lists the calls by part, name and kind of argument,
 * and each row is looked up in OperationTable. The other two tests open the real menu: one walks
 * the animation machines in the scene and matches their events to behaviours, the other looks up
 * the triggers and states that the code asks for. Rename an operation, trigger or state on one
 * side only and a test here fails.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Tests.Menu;

// The names the menu's content calls and asks for are a contract: each must reach something.
public sealed class MenuContractTests
{
    /// <summary>Every operation the menu's buttons, sliders, clips and delayed calls name, on the part that answers it.</summary>
    public static TheoryData<Type, string, CallArgumentKind> Operations => new()
    {
        { typeof(MainMenuManager), "MainMenu", CallArgumentKind.Int },
        { typeof(MainMenuManager), "ModeSelection", CallArgumentKind.Int },
        { typeof(MainMenuManager), "ExitPanel", CallArgumentKind.Int },
        { typeof(MainMenuManager), "ShowShopPanel", CallArgumentKind.None },
        { typeof(MainMenuManager), "SpinPanelClose", CallArgumentKind.None },
        { typeof(MainMenuManager), "OpenLink", CallArgumentKind.String },
        { typeof(MainMenuManager), "OpenUrl", CallArgumentKind.String },
        { typeof(MenuSettings), "SettingsPanel", CallArgumentKind.Int },
        { typeof(CharacterShop), "CharacterSelection", CallArgumentKind.Int },
        { typeof(LevelList), "LevelSelection", CallArgumentKind.Int },
        { typeof(LevelList), "LevelSelection_SelectBtn", CallArgumentKind.None },
        { typeof(LevelList), "LevelSelection_BackBtn", CallArgumentKind.None },
        { typeof(StoryList), "StorylevelSelection", CallArgumentKind.Int },
        { typeof(StoryList), "StoryLevel_Back", CallArgumentKind.None },
        { typeof(MenuRewards), "ShowVideoAd_CoinReward", CallArgumentKind.None },
        { typeof(MenuRewards), "ShowVideoAd_LevelUnlockReward", CallArgumentKind.Int },
        { typeof(MenuRewards), "HideVideoAdPanel", CallArgumentKind.None },
        { typeof(LevelStripScroller), "PointerEnter", CallArgumentKind.None },
        { typeof(LevelStripScroller), "Next", CallArgumentKind.None },
        { typeof(LevelStripScroller), "Previous", CallArgumentKind.None },
        { typeof(LevelStripScroller), "UpdateStep", CallArgumentKind.Float },
        { typeof(PanelCloser), "ClosePanel", CallArgumentKind.None },
        { typeof(ShortLived), "DisableObject", CallArgumentKind.None },
        { typeof(ShowroomModel), "Event1", CallArgumentKind.None },
        { typeof(DailyReward), "ClaimBtn", CallArgumentKind.None },
        { typeof(DailyReward), "CloseBtn", CallArgumentKind.None },
        { typeof(DailyReward), "ShowPanel", CallArgumentKind.None },
        { typeof(SpinWheel), "SpinBtn", CallArgumentKind.None },
        { typeof(SpinWheel), "OnComplete", CallArgumentKind.None },
        { typeof(SpinWheel), "RewardTxtDisable", CallArgumentKind.None },
    };

    /// <summary>
    /// The lookup takes the argument kind along with the name, so an operation whose parameter has
    /// changed is caught as well as a renamed one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_operation_the_content_calls_by_name_resolves(Type part, string name, CallArgumentKind argument) =>
        Assert.True(OperationTable.Has(part, name, argument), $"{part.Name} answers to {name}");

    [Fact]
    public void Every_clip_and_state_event_of_the_menu_reaches_a_behaviour_of_the_object_that_plays_it()
    {
        var menu = MenuHarness.NewRun().Open();
        var machines = new List<AnimationStateMachine>();
        // Closed panels hold machines too, so the search includes inactive objects.
        // GetBehavioursInChildren is called once per root with the same list, which gathers the
        // machines of the whole scene.
        foreach (var root in menu.Engine.RootObjects)
        {
            root.GetBehavioursInChildren(machines, includeInactive: true);
        }
        var events = 0;
        foreach (var machine in machines)
        {
            foreach (var state in machine.Controller!.Layers.SelectMany(l => l.States))
            {
                // Events can sit on the state or on its clip, and both lists are checked. A state
                // without a clip adds an empty list.
                foreach (var e in state.Events.Concat(state.Clip?.Events ?? []))
                {
                    events++;
                    // Only behaviours on the machine's own object count as receivers; one on a
                    // parent or child object would not satisfy the check. Any single behaviour
                    // that knows the operation with this argument kind is enough.
                    Assert.True(machine.Object.Behaviours.Any(b => OperationTable.Has(b.GetType(), e.Operation, e.Argument.Kind)), $"{e.Operation} on {machine.Object.Name}");
                }
            }
        }
        // The loops above would pass without checking anything if no machine or event were found,
        // so the count needs a floor.
        Assert.True(events >= 11, "the overlay, the message, the showroom models and the wheel's eight spins have events");
    }

    [Fact]
    public void The_states_and_triggers_the_menu_asks_for_are_in_its_animations()
    {
        var menu = MenuHarness.NewRun().Open();
        // Both the name and the kind must match: a parameter of the same name that is not a
        // trigger fails.
        Assert.Contains(OverlayAnimation.Controller.Parameters, p => p.Name == MenuRewards.HideTrigger && p.Kind == AnimationParameterKind.Trigger);
        Assert.NotNull(MessagePop.Controller.FindState(CharacterShop.ReplayState));
        // The first model is looked up as a sample for the showroom's pose state.
        Assert.NotNull(menu.Stage.Models[0].GetBehaviour<AnimationStateMachine>()!.Controller!.FindState(Showroom.PoseState));
        // Each prize needs two things in the wheel's animation: a trigger with the prize's own
        // name, and the state whose name SpinState builds from it.
        foreach (var prize in Game.Rewards.RewardTable.PrizeNames)
        {
            Assert.Contains(SpinAnimation.Controller.Parameters, p => p.Name == prize && p.Kind == AnimationParameterKind.Trigger);
            Assert.NotNull(SpinAnimation.Controller.FindState(SpinAnimation.SpinState(prize)));
        }
    }
}
