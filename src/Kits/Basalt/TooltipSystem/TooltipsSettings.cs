using Basalt.Collections;
using Basalt.Services;
using Turnkey.Engine.Scenes;

namespace Basalt.TooltipSystem;

/// <summary>The tooltip templates by name, with "default" as the one to fall back on.</summary>
public sealed class TooltipsSettings : ScriptableSingleton<TooltipsSettings>
{
    public const string DEFAULT_TEMPLATE_ID = "default";

    private readonly Dictionary<string, Template> cache = [];

    public List<SerializablePair<string, Template?>> Templates { get; } = [new(DEFAULT_TEMPLATE_ID, null)];

    /// <summary>The template named <paramref name="id"/>, else the default one, else none.</summary>
    public Template? GetTemplate(string id) =>
        TryGetTemplate(id, out var template) || TryGetTemplate(DEFAULT_TEMPLATE_ID, out template) ? template : null;

    /// <summary>The first entry named <paramref name="id"/>, when it builds a tooltip; a found one is kept for the run.</summary>
    public bool TryGetTemplate(string id, out Template? template)
    {
        if (cache.TryGetValue(id, out var cached))
        {
            template = cached;
            return true;
        }

        template = Templates.FirstOrDefault(t => string.Equals(t.Key, id, StringComparison.Ordinal))?.Value;
        if (template is null || !BuildsTooltip(template))
        {
            template = null;
            return false;
        }

        cache[id] = template;
        return true;
    }

    // A template is a recipe, so the only way to know what it makes is to build it once, inert and never shown.
    private static bool BuildsTooltip(Template template) => template.Build().GetComponent<Tooltip>() is not null;
}
