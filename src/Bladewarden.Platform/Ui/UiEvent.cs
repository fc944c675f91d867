using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// What a widget calls when it fires: code handlers, and operations of behaviours wired by
/// name with an argument, the way the content wires a button to <c>MainMenu(3)</c>.
/// A failing handler is reported and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _handlers = [];
    private readonly List<BoundOperation> _operations = [];
    public int Count => _handlers.Count + _operations.Count;

    public void Add(Action handler) => _handlers.Add(handler);

    public void Remove(Action handler) => _handlers.Remove(handler);

    /// <summary>Wires the operation with an integer code, e.g. a panel handler.</summary>
    public void Bind(Behaviour target, string operation, int code) => Bind(target, operation, CallArgument.Of(code));

    public void Bind(Behaviour target, string operation, string text) => Bind(target, operation, CallArgument.Of(text));

    public void Bind(Behaviour target, string operation) => Bind(target, operation, CallArgument.None);

    public void Bind(Behaviour target, string operation, CallArgument argument)
    {
        if (BoundOperation.Resolve(target, operation, argument) is { } bound)
        {
            _operations.Add(bound);
        }
    }

    internal void Fire(Engine engine)
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i]();
            }
            catch (Exception e)
            {
                engine.ReportException(null, "UI handler", e);
            }
        }
        for (var i = 0; i < _operations.Count; i++)
        {
            _operations[i].Invoke();
        }
    }
}
