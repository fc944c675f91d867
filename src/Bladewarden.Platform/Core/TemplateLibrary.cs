/*
 * Looks templates up by exact, case-sensitive name, with TryGet for callers that can go on without
 * one and Get for those that cannot.
 */
namespace Bladewarden.Platform.Core;

/// <summary>Templates by name, for content that refers to them by name.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public Template Register(Template template)
    {
        // The indexer overwrites, so registering a name again replaces the earlier template
        // without an error.
        _templates[template.Name] = template;
        return template;
    }

    public Template Register(string name, Func<Engine, SceneObject> build) => Register(new Template(name, build));

    public bool TryGet(string name, out Template template) => _templates.TryGetValue(name, out template!);

    public Template Get(string name) => _templates.TryGetValue(name, out var t)
        ? t
        : throw new KeyNotFoundException($"No template named '{name}'.");
}
