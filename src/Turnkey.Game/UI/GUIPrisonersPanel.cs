using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI.Portraits;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>
/// A HUD panel of prisoners with the guard, one row each with portrait and name. Only the first few rows fit; a
/// badge counts those beyond them ("+2"). Rows come from the pool and go back to it while the panel stands.
/// </summary>
public sealed class GUIPrisonersPanel : Component
{
    private readonly Dictionary<Prisoner, GUIPrisonerView> _prisonerViews = [];
    private readonly List<Prisoner> _order = [];
    private PrisonerSpriteProvider? _spriteProvider;
    private GameObjectPool? _pool;

    public required GameObject EnemiesLabel { get; init; }

    public required GameObject FollowersLabel { get; init; }

    public required RectTransform PrisonersContainer { get; init; }

    public required Template PrisonerViewTemplate { get; init; }

    public required GameObject MatchPanel { get; init; }

    public required UiText MatchLabel { get; init; }

    public int MaxPrisonersCount { get; init; } = 4;

    public PrisonersPanelType PanelType { get; private set; }

    public int PrisonersCount => _prisonerViews.Count;

    /// <summary>The rows in the order the prisoners came.</summary>
    public IEnumerable<GUIPrisonerView> Rows => _order.Select(prisoner => _prisonerViews[prisoner]);

    public void Init(PrisonerSpriteProvider spriteProvider, PrisonersPanelType type, GameObjectPool pool)
    {
        _spriteProvider = spriteProvider;
        PanelType = type;
        _pool = pool;
        SetupPanel();
    }

    public void SetupPanel()
    {
        EnemiesLabel.SetActive(PanelType == PrisonersPanelType.Enemy);
        FollowersLabel.SetActive(PanelType == PrisonersPanelType.Follow);
        UpdateMatchPanel();
    }

    public void AddPrisoner(Prisoner prisoner)
    {
        if (_prisonerViews.ContainsKey(prisoner) || _pool is not { } pool || _spriteProvider is not { } sprites)
        {
            return;
        }

        var row = pool.Get(PrisonerViewTemplate);
        row.Transform.SetParent(PrisonersContainer.Transform, keepWorld: false);
        row.Transform.LocalScale = System.Numerics.Vector3.One;
        row.SetActive(true);
        var view = row.GetComponent<GUIPrisonerView>()!;
        view.SetPrisonerData(sprites.GetPrisonerIcon(prisoner), prisoner.Name.GetLocalizedString());
        if (PanelType == PrisonersPanelType.Enemy)
        {
            view.SetAsEnemy();
        }
        else
        {
            view.SetAsFollow();
        }

        _prisonerViews.Add(prisoner, view);
        _order.Add(prisoner);
        UpdateMatchPanel();
    }

    public void RemovePrisoner(Prisoner prisoner)
    {
        if (!_prisonerViews.Remove(prisoner, out var view))
        {
            return;
        }

        _order.Remove(prisoner);
        _pool?.Pool(view.GameObject);
        UpdateMatchPanel();
    }

    /// <summary>
    /// The rows hang under the panel and go down with it; a follower who stops only afterwards, as the game quits,
    /// finds no row to hand back to the pool.
    /// </summary>
    protected override void OnDestroy()
    {
        _prisonerViews.Clear();
        _order.Clear();
    }

    /// <summary>Shows the first rows that fit and the badge with the number of the others.</summary>
    public void UpdateMatchPanel()
    {
        var extra = _prisonerViews.Count - MaxPrisonersCount;
        MatchPanel.SetActive(extra > 0);
        MatchLabel.Value = $"+{Math.Max(extra, 0)}";
        for (var i = 0; i < _order.Count; i++)
        {
            _prisonerViews[_order[i]].GameObject.SetActive(i < MaxPrisonersCount);
        }
    }
}
