using Merrowpack.Extensions;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Game.Saving;
using Turnkey.Game.Sound;
using Turnkey.Game.UI.Money;
using Turnkey.Game.World;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI.Level;

/// <summary>
/// The end of a day: every cell of the prison with its prisoners, each of whom has a day less to serve and pays
/// the day's coins into the money panel. Once every reward has landed the player may tap to go on; the tap starts
/// the next day and the popover closes.
/// </summary>
public sealed class GUIDayCompletePopover : GUIPopover
{
    private readonly List<GUIPrisonerDayCompletedView> _views = [];
    private DataProvider? _dataProvider;
    private PrisonController? _prisonController;
    private Action? _onDone;
    private Action? _onDisapeared;

    public required RectTransform ContentPanel { get; init; }

    public required RectTransform CellsContainer { get; init; }

    public required UiText TapToContinueText { get; init; }

    /// <summary>The tap anywhere that goes on to the next day, and the button that says so.</summary>
    public required IReadOnlyList<Button> TapToContinueButtons { get; init; }

    public required GUIDayCompletedAnimator DayCompletedAnimator { get; init; }

    public required Template PrisonDayCellViewPrefab { get; init; }

    public SFXAudioSource? AudioSource { get; init; }

    /// <summary>The prisoners shown, in the order of the cells.</summary>
    public IReadOnlyList<GUIPrisonerDayCompletedView> Views => _views;

    /// <summary>Whether the tap to go on is offered.</summary>
    public bool IsSkipActive { get; private set; }

    protected override void Awake()
    {
        foreach (var button in TapToContinueButtons)
        {
            button.OnClick.AddListener(OnDone);
        }

        SetSkipActive(false);
    }

    public void Init(DataProvider dataProvider, PrisonController prisonController, GUIMoneyPanel moneyPanel, GUIFadeAnimator moneyPanelAnimator)
    {
        _dataProvider = dataProvider;
        _prisonController = prisonController;
        DayCompletedAnimator.Init(this, moneyPanel, moneyPanelAnimator);
    }

    public void Show(Action onVisible, Action onDone, Action onDisapeared)
    {
        _views.Clear();
        GenerateCells();
        ContentPanel.GameObject.SetActive(true);
        _onDone = onDone;
        _onDisapeared = onDisapeared;
        Show(onVisible);
        SetSkipActive(false);
        AudioSource?.Play();
    }

    /// <summary>One row for each cell of the prison, in order: its prisoners when it is built, a lock when not.</summary>
    public void GenerateCells()
    {
        var data = _dataProvider ?? throw NotInitialised();
        var prison = _prisonController ?? throw NotInitialised();
        var scene = GameObject.Scene ?? throw NotInitialised();
        CellsContainer.Transform.DestroyAllChilds(isImmediate: false);
        foreach (var cell in prison.AllCells)
        {
            var row = PrisonDayCellViewPrefab.Instantiate(scene, CellsContainer.Transform).RequireComponent<GUIPrisonDayCellView>();
            var config = cell.Building.Config;
            row.SetCellName(config.LocalizedName.IsEmpty() ? config.Name : config.LocalizedName.GetLocalizedString());
            var isBuilt = data.IsBuilt(config);
            if (isBuilt)
            {
                var record = data.GetCellData(config.Id);
                Fill(row.Prisoner1Container, record?.FirstPrisonerID ?? CellData.EmptyPlace, data);
                Fill(row.Prisoner2Container, record?.SecondPrisonerID ?? CellData.EmptyPlace, data);
            }

            row.SetIsBuilt(isBuilt);
        }
    }

    public void SetSkipActive(bool isActive)
    {
        IsSkipActive = isActive;
        TapToContinueText.GameObject.SetActive(isActive);
        foreach (var button in TapToContinueButtons)
        {
            button.Interactable = isActive;
        }
    }

    /// <summary>The tap: the next day is made at once, and starts once the popover has gone.</summary>
    public void OnDone()
    {
        if (!IsSkipActive)
        {
            return;
        }

        SetSkipActive(false);
        ContentPanel.GameObject.SetActive(false);
        var done = _onDone;
        _onDone = null;
        done?.Invoke();
        Hide(() =>
        {
            var disappeared = _onDisapeared;
            _onDisapeared = null;
            disappeared?.Invoke();
        });
    }

    private void Fill(GUICellPrisonerContainer slot, int prisonerId, DataProvider data)
    {
        // A prisoner whose record is gone (released while the day ended) leaves his bed empty.
        var prisoner = prisonerId == CellData.EmptyPlace ? null : data.GetPrisonerData(prisonerId);
        if (prisoner is not null)
        {
            slot.SetPrisonerData(prisoner);
            _views.Add(slot.PrisonerView);
        }

        slot.SetHasPrisoner(prisoner is not null);
    }

    private InvalidOperationException NotInitialised() => new($"{nameof(GUIDayCompletePopover)} on {Name} has not been initialised");
}
