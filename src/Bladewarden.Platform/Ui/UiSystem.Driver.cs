using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

// Driving the UI by object name, for tests and the player bot: the same paths a player's
// click, drag or read takes, so hidden or switched-off widgets refuse as they would.
public sealed partial class UiSystem
{
    /// <summary>The widget of that type on the first shown object of that name, on any canvas.</summary>
    public T? Find<T>(string objectName) where T : class
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (_canvases[i].IsActiveAndEnabled && FindShown<T>(_canvases[i].Object, objectName) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Clicks the shown, interactable button of that name; false when there is none.</summary>
    public bool TryPress(string buttonName) => Find<UiButton>(buttonName)?.Click() ?? false;

    /// <summary>Clicks the button of that name or says clearly why it could not.</summary>
    public void Press(string buttonName)
    {
        if (!TryPress(buttonName))
        {
            var why = Find<UiButton>(buttonName) is null ? "is not shown on any canvas" : "is not interactable";
            throw new InvalidOperationException($"button '{buttonName}' {why}");
        }
    }

    /// <summary>Moves the slider of that name as a drag would (its handlers run); false when there is none.</summary>
    public bool TrySetSlider(string sliderName, float value)
    {
        if (Find<UiSlider>(sliderName) is not { Interactable: true } slider)
        {
            return false;
        }
        slider.Value = value;
        return true;
    }

    /// <summary>The text shown by the object of that name, or null when no such text is shown.</summary>
    public string? ReadText(string objectName) => Find<UiText>(objectName)?.Text;

    private static T? FindShown<T>(SceneObject node, string name) where T : class
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.Name == name && node.GetBehaviour<T>() is { } own && own is not Behaviour { Enabled: false })
        {
            return own;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (FindShown<T>(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
