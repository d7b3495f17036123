using Turnkey.Engine.Randomness;

namespace Turnkey.Game.World.Facilities;

/// <summary>
/// The free stations of a court: taking draws one at random and removes it, giving back appends it. A station
/// given back while it is already free stays listed once, so that one bag or bar never goes to two prisoners.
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

    public void GiveBack(T station)
    {
        if (!free.Contains(station))
        {
            free.Add(station);
        }
    }
}
