using System.Globalization;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Lobby;

/// <summary>
/// The lobby: the prison's name, the two targets it sets with how far a new game stands on each, and a Play button
/// that opens the game. It fills itself once when it starts.
/// </summary>
public sealed class GUILobbyController : Component
{
    public required UiText PrisonNameText { get; init; }

    public required Engine.Scenes.GameObject PrisonLevelTargetContainer { get; init; }

    public required Engine.Scenes.GameObject ReleasedPrisonersTargetContainer { get; init; }

    public required UiText PrisonLevelTargetValue { get; init; }

    public required UiText ReleasedPrisonersTargetValue { get; init; }

    public required Button PlayButton { get; init; }

    /// <summary>The prison the lobby shows.</summary>
    public required PrisonData PrisonData { get; init; }

    /// <summary>How a count stands against its target; its two arguments are the count and the target.</summary>
    public required LocalizedString ProgressFormat { get; init; }

    /// <summary>The scene Play opens.</summary>
    public required string SceneName { get; init; }

    public void UpdateData() => UpdateForPrison(PrisonData);

    /// <summary>Shows the prison's name and, of its targets, those of a kind the lobby knows, as a new game stands on them.</summary>
    public void UpdateForPrison(PrisonData data)
    {
        PrisonNameText.Value = data.PrisonName;
        PrisonLevelTargetContainer.SetActive(false);
        ReleasedPrisonersTargetContainer.SetActive(false);
        foreach (var target in data.PrisonTargetDatas)
        {
            switch (target.Target)
            {
                case TargetType.ReleasedPrisoners:
                    ReleasedPrisonersTargetValue.Value = Progress(0, target.TargetValue);
                    ReleasedPrisonersTargetContainer.SetActive(true);
                    break;
                case TargetType.AllPrisonLevels:
                    PrisonLevelTargetValue.Value = Progress(1, data.LevelDatas.Length + 1);
                    PrisonLevelTargetContainer.SetActive(true);
                    break;
            }
        }
    }

    /// <summary>For the Play button: opens the game scene at once.</summary>
    public void OnPlay() => EngineLoop.Running.Scenes.Load(SceneName);

    protected override void Awake() => PlayButton.OnClick.AddListener(OnPlay);

    protected override void Start() => UpdateData();

    private string Progress(int count, int target) =>
        ProgressFormat.GetLocalizedString(count.ToString(CultureInfo.InvariantCulture), target.ToString(CultureInfo.InvariantCulture));
}
