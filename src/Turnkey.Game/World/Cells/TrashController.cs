using Turnkey.Engine.Randomness;
using Turnkey.Engine.Scenes;

namespace Turnkey.Game.World.Cells;

/// <summary>Scatters trash in a cell for the guard to have cleaned, and takes it away piece by piece as it is cleaned.</summary>
public sealed class TrashController : Component
{
    public const int DefaultMinTrashCount = 5;
    public const int DefaultMaxTrashCount = 10;

    private readonly List<GameObject> _activeTrashes = [];

    /// <summary>Every trash piece of the cell, inactive while it is clean.</summary>
    public required IReadOnlyList<GameObject> Trashes { get; init; }

    public int MinTrashCount { get; init; } = DefaultMinTrashCount;

    /// <summary>The most pieces scattered at once, inclusive.</summary>
    public int MaxTrashCount { get; init; } = DefaultMaxTrashCount;

    public bool IsClean => _activeTrashes.Count == 0;

    public IReadOnlyList<GameObject> ActiveTrashes => _activeTrashes;

    /// <summary>Scatters a fresh lot: 5 to 10 distinct pieces by default, or every piece when there are fewer.</summary>
    public void SetTrashesActive()
    {
        var count = Math.Min(GameRandom.Range(MinTrashCount, MaxTrashCount + 1), Trashes.Count);
        var pool = new List<GameObject>(Trashes);

        // A lot still lying from before is swept away first, so that no piece stays on the floor uncounted.
        foreach (var trash in _activeTrashes)
        {
            trash.SetActive(false);
        }

        _activeTrashes.Clear();
        for (var i = 0; i < count; i++)
        {
            var pick = GameRandom.Range(0, pool.Count);
            _activeTrashes.Add(pool[pick]);
            pool.RemoveAt(pick);
        }

        foreach (var trash in _activeTrashes)
        {
            trash.SetActive(true);
        }
    }

    /// <summary>Takes away one piece still lying there, chosen at random; a clean cell has none to take.</summary>
    public void RemoveRandomTrashObject()
    {
        if (_activeTrashes.Count == 0)
        {
            return;
        }

        var pick = GameRandom.Range(0, _activeTrashes.Count);
        var trash = _activeTrashes[pick];
        _activeTrashes.RemoveAt(pick);
        trash.SetActive(false);
    }
}
