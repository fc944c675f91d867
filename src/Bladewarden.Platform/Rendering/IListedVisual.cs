namespace Bladewarden.Platform.Rendering;

/// <summary>A component kept in an <see cref="ActiveList{T}"/>; the list stores its slot here.</summary>
public interface IListedVisual
{
    /// <summary>Slot in the list, -1 when not listed.</summary>
    int ListIndex { get; set; }
}
