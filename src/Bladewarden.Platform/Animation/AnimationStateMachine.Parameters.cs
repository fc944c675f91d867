/*
 * Keeps the current value of each controller parameter as a float in one array, whatever its kind.
 * The public setters and getters turn a name into its hash and go through Set or Get, which rely
 * on Find to match both hash and kind. Transitions test the same array with ConditionsHold and
 * clear their triggers with ConsumeTriggers, and SpeedOf reads it for a state's speed.
 * ResetParameters must have sized the array for the current controller before any of these index
 * it.
 */
namespace Bladewarden.Platform.Animation;

// Parameters by name or by the stable hash of the name (AnimationHash.Of).
public sealed partial class AnimationStateMachine
{
    /// <summary>
    /// Keyed by hash alone, so a miss by name and a later miss by the same hash share one warning,
    /// whatever kind was asked for.
    /// </summary>
    private readonly HashSet<int> _warnedParameters = [];
    private float[] _values = [];

    public void SetFloat(string name, float value) => Set(AnimationHash.Of(name), name, AnimationParameterKind.Float, value);

    public void SetFloat(int hash, float value) => Set(hash, null, AnimationParameterKind.Float, value);

    /// <summary>
    /// The int is stored as a float, which is exact only up to 16777216 either way; 16777217 reads
    /// back as 16777216.
    /// </summary>
    public void SetInt(string name, int value) => Set(AnimationHash.Of(name), name, AnimationParameterKind.Int, value);

    public void SetInt(int hash, int value) => Set(hash, null, AnimationParameterKind.Int, value);

    public void SetBool(string name, bool value) => Set(AnimationHash.Of(name), name, AnimationParameterKind.Bool, value ? 1f : 0f);

    public void SetBool(int hash, bool value) => Set(hash, null, AnimationParameterKind.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition testing it fires or it is reset.</summary>
    public void SetTrigger(string name) => Set(AnimationHash.Of(name), name, AnimationParameterKind.Trigger, 1f);

    public void SetTrigger(int hash) => Set(hash, null, AnimationParameterKind.Trigger, 1f);

    public void ResetTrigger(string name) => Set(AnimationHash.Of(name), name, AnimationParameterKind.Trigger, 0f);

    public void ResetTrigger(int hash) => Set(hash, null, AnimationParameterKind.Trigger, 0f);

    public float GetFloat(string name) => Get(AnimationHash.Of(name), name, AnimationParameterKind.Float);

    public float GetFloat(int hash) => Get(hash, null, AnimationParameterKind.Float);

    public int GetInt(string name) => (int)Get(AnimationHash.Of(name), name, AnimationParameterKind.Int);

    public int GetInt(int hash) => (int)Get(hash, null, AnimationParameterKind.Int);

    public bool GetBool(string name) => Get(AnimationHash.Of(name), name, AnimationParameterKind.Bool) != 0f;

    public bool GetBool(int hash) => Get(hash, null, AnimationParameterKind.Bool) != 0f;

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Get(AnimationHash.Of(name), name, AnimationParameterKind.Trigger) != 0f;

    /// <summary>
    /// Asks the controller directly instead of Find, so a missing name gives false without a
    /// warning and a parameter of any kind counts.
    /// </summary>
    public bool HasParameter(string name) => _controller?.FindParameter(AnimationHash.Of(name)) is not null;

    /// <summary>
    /// A negative index means no parameter drives the speed; otherwise the two multiply, so speed
    /// 1.5 with a parameter at 2 gives 3, and a parameter at 0 holds the state.
    /// </summary>
    internal float SpeedOf(MachineState state) =>
        state.SpeedParameterIndex < 0 ? state.Speed : state.Speed * _values[state.SpeedParameterIndex];

    /// <summary>
    /// All conditions must hold, so an empty list gives true, while a condition with a negative
    /// parameter index blocks its transition.
    /// </summary>
    internal bool ConditionsHold(StateTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (c.ParameterIndex < 0 || !c.Holds(_values[c.ParameterIndex]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The triggers a transition tested are used up when it fires.</summary>
    internal void ConsumeTriggers(StateTransition t)
    {
        // The index is used unchecked here, so call this only for a transition whose conditions
        // have just held.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].IsTrigger)
            {
                _values[conditions[i].ParameterIndex] = 0f;
            }
        }
    }

    private void ResetParameters(AnimationController controller)
    {
        var ps = controller.Parameters;
        // A fresh array drops all earlier values; slot i has to be the parameter whose Index is i,
        // because Set and Get look it up that way.
        _values = new float[ps.Count];
        for (var i = 0; i < ps.Count; i++)
        {
            _values[i] = ps[i].Default;
        }
    }

    private void Set(int hash, string? name, AnimationParameterKind kind, float value)
    {
        var p = Find(hash, name, kind);
        if (p is not null)
        {
            _values[p.Index] = value;
        }
    }

    private float Get(int hash, string? name, AnimationParameterKind kind)
    {
        var p = Find(hash, name, kind);
        // A missing parameter or wrong kind reads as 0, which GetBool and IsTriggerSet turn into
        // false.
        return p is null ? 0f : _values[p.Index];
    }

    // A wrong name or kind is said once per name, then ignored: the game goes on.
    private AnimationParameter? Find(int hash, string? name, AnimationParameterKind kind)
    {
        var p = _controller?.FindParameter(hash);
        if (p is not null && p.Kind == kind)
        {
            return p;
        }
        if (_warnedParameters.Add(hash) && Object is not null)
        {
            var what = name ?? $"#{hash}";
            var why = p is null ? "has no parameter" : $"has '{p.Name}' as {p.Kind}, not {kind}, for";
            Engine.Log.Warn($"animation of '{Object.Name}': controller '{_controller?.Name ?? "(none)"}' {why} '{what}'; ignored");
        }
        return null;
    }
}
