using Turnkey.Engine.Randomness;

namespace Turnkey.Game.World.Facilities;

/// <summary>
/// The free stations of a court: taking draws one at random and removes it, giving back appends it. Giving a
/// station back twice lists it twice, as the courts have always done.
/// </summary>
public sealed class StationList<T>
    where T : class
{
    private readonly List<T> free = [];

    public int FreeCount => free.Count;

    public bool IsAvailable => free.Count > 0;

    public void Fill(IEnumerable<T> stations) => free.AddRange(stations);

    public T? Take()
    {
        if (free.Count == 0)
        {
            return null;
        }

        var index = GameRandom.Range(0, free.Count);
        var station = free[index];
        free.RemoveAt(index);
        return station;
    }

    public void GiveBack(T station) => free.Add(station);
}
