using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Player.Combat;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.World.Doors;
using Turnkey.Tests.Scenarios;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Tests.Content.Checks;

/// <summary>
/// Every string reference the game holds has its entry in the strings table: those on the scene's components and
/// in the data they hold, those in the content's and the rules' static tables, and those already turned into
/// words on a screen (a missing entry shows as its own name in brackets).
/// </summary>
public static class StringKeysCheck
{
    /// <summary>How deep into the data a component holds the walk goes: a building's config, its name record.</summary>
    private const int DataDepth = 3;

    /// <summary>What a screen shows for a reference whose entry is missing: "[Table/entry]".</summary>
    private static readonly Regex MissingEntryShown = new(@"^\[([^/\]]+)/([^\]]+)\]$", RegexOptions.CultureInvariant);

    private static readonly Assembly[] ContentAssemblies = [typeof(Turnkey.Content.Boot).Assembly, typeof(PlayerObjectsInteractor).Assembly];

    public static IEnumerable<string> Find(GameRun game)
    {
        var found = new Dictionary<LocalizedString, string>();
        foreach (var component in game.Scene.FindAll<Component>(includeInactive: true))
        {
            Walk(component, $"{component.GameObject.Name} ({component.GetType().Name})", found, DataDepth, []);
        }

        foreach (var type in ContentAssemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
        {
            foreach (var (value, member) in StaticValues(type))
            {
                AddAll(value, $"{type.Name}.{member}", found);
            }
        }

        foreach (var text in game.Scene.FindAll<UiText>(includeInactive: true))
        {
            if (MissingEntryShown.Match(text.Value) is { Success: true } match)
            {
                found.TryAdd(new LocalizedString(match.Groups[1].Value, match.Groups[2].Value), $"the words of {text.GameObject.Name}");
            }
        }

        return StringTables.FindMissing(found.Keys).Select(missing => $"\"{missing}\" has no entry, wanted by {found[missing]}");
    }

    /// <summary>
    /// Everything the aim can rest on is named under the dot, but for those the HUD names some other way: a prisoner
    /// by his own name, a lock of a building by the building's name; the baton is only ever in the guard's hand.
    /// </summary>
    public static IEnumerable<string> FindUnnamedInteractables(GameRun game) =>
        game.Scene.FindAll<IInteractableObject>(includeInactive: true)
            .Where(thing => thing.Title.IsEmpty() && thing is not PrisonerInteractor && thing is not Locker { InteractionData: not null } && thing is not Bit)
            .Select(thing => $"{(thing as Component)?.GameObject.Name} ({thing.GetType().Name}) has no name");

    private static void Walk(object owner, string where, Dictionary<LocalizedString, string> found, int depth, HashSet<object> seen)
    {
        if (!seen.Add(owner))
        {
            return;
        }

        foreach (var property in owner.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || !IsWorthReading(property.PropertyType))
            {
                continue;
            }

            object? value;
            try
            {
                value = property.GetValue(owner);
            }
            catch (TargetInvocationException)
            {
                continue;
            }

            var at = $"{where}.{property.Name}";
            AddAll(value, at, found);
            if (depth > 0)
            {
                foreach (var item in DataIn(value))
                {
                    Walk(item, at, found, depth - 1, seen);
                }
            }
        }
    }

    private static void AddAll(object? value, string where, Dictionary<LocalizedString, string> found)
    {
        switch (value)
        {
            case LocalizedString reference when !reference.IsEmpty():
                found.TryAdd(reference, where);
                break;
            case IEnumerable<LocalizedString> references:
                foreach (var reference in references.Where(r => !r.IsEmpty()))
                {
                    found.TryAdd(reference, where);
                }

                break;
        }
    }

    /// <summary>The content data in a value: itself, or the items of a list of it. Components and engine objects are walked on their own.</summary>
    private static IEnumerable<object> DataIn(object? value) => value switch
    {
        null or LocalizedString or string => [],
        IEnumerable items => items.Cast<object?>().OfType<object>().Where(IsData),
        _ when IsData(value) => [value],
        _ => [],
    };

    private static bool IsData(object value) => IsDataType(value.GetType());

    private static bool IsDataType(Type type) =>
        !type.IsPrimitive && !typeof(Component).IsAssignableFrom(type) && !typeof(GameObject).IsAssignableFrom(type) && ContentAssemblies.Contains(type.Assembly);

    private static bool IsWorthReading(Type type) =>
        type == typeof(LocalizedString) || IsDataType(type) || (ElementType(type) is { } element && (element == typeof(LocalizedString) || IsDataType(element)));

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType() : type.GetInterfaces().Append(type)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>))?.GetGenericArguments()[0];

    private static IEnumerable<(object? Value, string Member)> StaticValues(Type type)
    {
        const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(Statics).Where(f => IsReferences(f.FieldType)))
        {
            yield return (field.GetValue(null), field.Name);
        }

        foreach (var property in type.GetProperties(Statics).Where(p => p.GetIndexParameters().Length == 0 && IsReferences(p.PropertyType)))
        {
            yield return (property.GetValue(null), property.Name);
        }
    }

    private static bool IsReferences(Type type) => type == typeof(LocalizedString) || ElementType(type) == typeof(LocalizedString);

}
