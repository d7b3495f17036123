using System.Globalization;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Configs;
using Turnkey.Game.Core.Pooling;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.PrisonInfo;

/// <summary>
/// The prison's building programme as a strip of cards that scrolls sideways: the buildings already put up,
/// the next one, and those still ahead, with a count of where the prison stands. The strip scrolls to the next one.
/// </summary>
public sealed class GUIBuildingsPanel : Component
{
    private const int ScrollFrames = 3;

    private readonly List<GUIBuildingInfo> _buildingInfos = [];
    private readonly List<BuildingConfig> _buildingConfigs = [];
    private GameObjectPool? _pool;
    private int _currentBuildingIndex;

    public required ScrollRect ScrollRect { get; init; }

    public required Template BuildingInfoPrefab { get; init; }

    public required UiText BuildingsLabel { get; init; }

    /// <summary>The next-up card's label, and the one of the cards after it.</summary>
    public required LocalizedString InProgressText { get; init; }

    public required LocalizedString NotBuiltText { get; init; }

    /// <summary>How many cards short of the next one the strip stops, so those before it show too.</summary>
    public float ScrollOffset { get; init; }

    public required Color32 BuiltBackground { get; init; }

    public required Color32 InProgressBackground { get; init; }

    public required Color32 NotBuiltBackground { get; init; }

    public required Color32 BuiltCircle { get; init; }

    public required Color32 InProgressCircle { get; init; }

    public required Color32 NotBuiltCircle { get; init; }

    /// <summary>Whether a building is up; a card past the next one whose building is already up shows it built.</summary>
    public Func<BuildingConfig, bool>? IsBuilt { get; set; }

    public IReadOnlyList<GUIBuildingInfo> BuildingInfos => _buildingInfos;

    public int CurrentBuildingIndex => _currentBuildingIndex;

    /// <summary>Adds the programme's buildings in order; a second call adds them again after the first.</summary>
    public void Init(IReadOnlyList<BuildingConfig> configs, GameObjectPool pool)
    {
        _buildingConfigs.AddRange(configs);
        _pool = pool;
    }

    /// <summary>Lays the cards out with <paramref name="currentBuildingIndex"/> as the next to build; one past the last means all are built.</summary>
    public void SetInfo(int currentBuildingIndex)
    {
        var pool = _pool ?? throw new InvalidOperationException($"{nameof(GUIBuildingsPanel)} on {Name} has not been initialised");
        var count = _buildingConfigs.Count;
        var current = Math.Clamp(currentBuildingIndex, 0, count);
        _currentBuildingIndex = current;
        BuildingsLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", current, count);
        for (var i = 0; i < count; i++)
        {
            var card = pool.Get(BuildingInfoPrefab).RequireComponent<GUIBuildingInfo>();
            card.Transform.SetParent(ScrollRect.Content.Transform, keepWorld: false);
            _buildingInfos.Add(card);
            var config = _buildingConfigs[i];
            // The buildings of a level may go up in any order, so one further on may already stand.
            if (i < current || (i > current && IsBuilt?.Invoke(config) == true))
            {
                card.SetPurchased(Data(config, i, BuiltBackground, BuiltCircle));
            }
            else if (i == current)
            {
                card.NotBuiltLabel.Value = InProgressText.GetLocalizedString();
                card.SetInProgress(Data(config, i, InProgressBackground, InProgressCircle));
            }
            else
            {
                card.NotBuiltLabel.Value = NotBuiltText.GetLocalizedString();
                card.SetUnknown(Data(config, i, NotBuiltBackground, NotBuiltCircle));
            }
        }

        ScrollLater(current, count).Forget();
    }

    public void Clear()
    {
        foreach (var card in _buildingInfos)
        {
            if (card.Exists())
            {
                _pool?.Pool(card.GameObject);
            }
        }

        _buildingInfos.Clear();
    }

    /// <summary>The strip knows its length only once it has been laid out, a few frames on.</summary>
    private async Task ScrollLater(int current, int count)
    {
        await Frames.Next(ScrollFrames, DestroyCancellation);

        // With one building there is nowhere to scroll.
        var x = count <= 1 ? 0f : Math.Clamp((current - ScrollOffset) / (count - 1), 0f, 1f);
        ScrollRect.NormalizedPosition = new System.Numerics.Vector2(x, ScrollRect.NormalizedPosition.Y);
    }

    private static GUIBuildingData Data(BuildingConfig config, int index, Color32 background, Color32 circle) => new(
        background,
        circle,
        config.Icon,
        config.LocalizedName,
        config.Price.ToString(CultureInfo.InvariantCulture),
        (index + 1).ToString(CultureInfo.InvariantCulture),
        config.Name);
}
