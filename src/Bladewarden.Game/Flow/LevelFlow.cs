using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>Puts the level flow on one object: the controller first, then the parts that content calls by name.</summary>
public static class LevelFlow
{
    public static LevelController AddTo(SceneObject host, LevelWiring wiring)
    {
        var controller = host.AddBehaviour<LevelController>(c => c.Wire(wiring));
        host.AddBehaviour<LevelClock>();
        host.AddBehaviour<LevelEnd>();
        host.AddBehaviour<LevelRewards>();
        host.AddBehaviour<LevelPanelHandlers>();
        host.AddBehaviour<WeaponSwitch>();
        host.AddBehaviour<WeaponPickups>();
        host.AddBehaviour<StoryLevelFlow>();
        host.AddBehaviour<Riding.MountedPlay>();
        return controller;
    }
}
