using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Enemies;

/// <summary>Tests of an animation state against a list of state names.</summary>
internal static class StateNames
{
    public static bool IsAny(in AnimationStateInfo state, string[] names)
    {
        foreach (var name in names)
        {
            if (state.IsName(name))
            {
                return true;
            }
        }
        return false;
    }
}
