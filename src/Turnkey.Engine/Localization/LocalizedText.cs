using Turnkey.Engine.Scenes;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Engine.Localization;

/// <summary>
/// Keeps a text showing a localized string with its arguments: it shows the string when enabled, and again
/// whenever the reference or any argument changes.
/// </summary>
public sealed class LocalizedText : Component
{
    private readonly Dictionary<string, object?> named = new(StringComparer.Ordinal);
    private LocalizedString reference;
    private IReadOnlyList<object?>? arguments;

    public required UiText Target { get; init; }

    public LocalizedString StringReference
    {
        get => reference;
        set
        {
            if (reference == value)
            {
                return;
            }

            reference = value;
            Changed();
        }
    }

    /// <summary>The arguments for <c>{0}</c>, <c>{1}</c>, ...</summary>
    public IReadOnlyList<object?>? Arguments
    {
        get => arguments;
        set
        {
            arguments = value;
            Changed();
        }
    }

    /// <summary>Raised with the text each time the binding shows it.</summary>
    public event Action<string>? StringChanged;

    /// <summary>Sets the argument for <c>{name}</c>.</summary>
    public void SetArgument(string name, object? value)
    {
        named[name] = value;
        Changed();
    }

    /// <summary>Sets the reference and its arguments at once, showing the result once.</summary>
    public void Set(LocalizedString newReference, params object?[] newArguments)
    {
        reference = newReference;
        arguments = newArguments;
        Changed();
    }

    /// <summary>Shows the string again now.</summary>
    public void RefreshString()
    {
        var text = reference.GetLocalizedString(arguments, named);
        Target.Value = text;
        StringChanged?.Invoke(text);
    }

    protected internal override void OnEnable() => RefreshString();

    private void Changed()
    {
        if (IsActiveAndEnabled)
        {
            RefreshString();
        }
    }
}
