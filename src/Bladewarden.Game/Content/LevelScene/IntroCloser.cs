using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>Presses the mission panel's close button the first frame the panel shows, then rests.</summary>
public sealed class IntroCloser : Behaviour
{
    protected override void OnFrame()
    {
        var panel = Engine.Level().Controller?.introductionPanel;
        if (panel is not { ActiveInHierarchy: true })
        {
            return;
        }
        panel.FindDescendant(LevelPanels.MissionCloseName)?.GetBehaviour<UiButton>()?.Click();
        Enabled = false;
    }
}
