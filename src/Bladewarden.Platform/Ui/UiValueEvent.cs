using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// What a slider or scroll bar calls when its value changes: handlers that take the new
/// value, and operations wired by name with a fixed argument (a settings code).
/// </summary>
public sealed class UiValueEvent
{
    private readonly List<Action<float>> _handlers = [];
    private readonly List<BoundOperation> _operations = [];
    public int Count => _handlers.Count + _operations.Count;

    public void Add(Action<float> handler) => _handlers.Add(handler);

    public void Remove(Action<float> handler) => _handlers.Remove(handler);

    public void Bind(Behaviour target, string operation, int code)
    {
        if (BoundOperation.Resolve(target, operation, CallArgument.Of(code)) is { } bound)
        {
            _operations.Add(bound);
        }
    }

    internal void Fire(Engine engine, float value)
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i](value);
            }
            catch (Exception e)
            {
                engine.ReportException(null, "UI value handler", e);
            }
        }
        for (var i = 0; i < _operations.Count; i++)
        {
            _operations[i].Invoke();
        }
    }
}
