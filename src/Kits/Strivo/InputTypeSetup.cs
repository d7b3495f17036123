/*
 * Ties a dropdown to the shared input kind. Initialize must run first: it restores a saved kind
 * into the property it is given, shows that kind and only then starts listening. From then on a
 * choice in the dropdown writes the property and saves it, until Release detaches the listener.
 */
using Strivo.Input;
using Strivo.Utils;
using Strivo.Utils.SaveLoad;
using Turnkey.Engine.UI.Widgets;

namespace Strivo;

/// <summary>The settings panel's choice of input kind, saved between runs when asked to.</summary>
public sealed class InputTypeSetup
{
    public const string GlobalSaveKey = "InputTypeSetup";
    public const string InputTypeKey = "currentInputType";

    private static readonly InputType[] Members = Enum.GetValues<InputType>();

    private ReactiveProperty<InputType>? currentInputType;
    private ISaver? saver;

    public required Dropdown InputTypeDropdown { get; init; }

    /// <summary>Whether the chosen kind outlives the run.</summary>
    public required bool IsSaveInputType { get; init; }

    public ReactiveProperty<InputType> CurrentInputType => currentInputType ?? throw NotInitialised();

    private ISaver Saver => saver ?? throw NotInitialised();

    public void Initialize(ReactiveProperty<InputType> type)
    {
        saver = new PlayerPrefsSaver(GlobalSaveKey);
        currentInputType = type;
        FillDropdown(InputTypeDropdown);
        Load();
        // Must follow Load, so the restored kind is the one shown. The enum's number serves as the
        // option index here, while ChangeDropdownOption indexes Members; the two agree only while
        // the InputType values run 0, 1, 2 and so on without gaps.
        InputTypeDropdown.Value = (int)type.Value;
        InputTypeDropdown.OnValueChanged.AddListener(ChangeDropdownOption);
    }

    public void Load()
    {
        if (IsSaveInputType)
        {
            // The kind is stored as its number, so renumbering InputType changes what an earlier
            // save means.
            Saver.Load<int>(InputTypeKey, v => CurrentInputType.Value = (InputType)v);
        }
    }

    public void ChangeDropdownOption(int index)
    {
        CurrentInputType.Value = Members[index];
        Save();
    }

    public void Save()
    {
        if (IsSaveInputType)
        {
            Saver.Save(InputTypeKey, (int)CurrentInputType.Value);
        }
    }

    /// <summary>Stops listening to the dropdown.</summary>
    public void Release() => InputTypeDropdown.OnValueChanged.RemoveListener(ChangeDropdownOption);

    private static void FillDropdown(Dropdown dropdown)
    {
        dropdown.Options.Clear();
        dropdown.SetOptions(Members.Select(static m => m.ToString()));
    }

    private static InvalidOperationException NotInitialised() => new($"{nameof(InputTypeSetup)} is not initialised");
}
