using System.Text;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Content.Ads;

/// <summary>
/// Gives every takeable object the id its pick-ups are reported under: its name in lower case with underscores
/// ("Bucket And Mop" is "bucket_and_mop"). Objects standing in the prison get theirs when the scene is built,
/// objects made later as the pool hands them out.
/// </summary>
public sealed class PickableAnalyticsIds : IPoolObserver
{
    public static void Apply(Scene scene, GameObjectPool pool)
    {
        var ids = new PickableAnalyticsIds();
        foreach (var pickable in scene.FindAll<PickableObject>(includeInactive: true))
        {
            Name(pickable);
        }

        pool.AddObserver(ids);
    }

    /// <summary>The id of an object of this name.</summary>
    public static string IdOf(string name)
    {
        var id = new StringBuilder(name.Length);
        foreach (var c in name.Trim())
        {
            id.Append(char.IsLetterOrDigit(c) ? char.ToLowerInvariant(c) : '_');
        }

        return id.ToString();
    }

    public void PoolOnObjectCreated(GameObject obj)
    {
        if (obj.GetComponent<PickableObject>() is { } pickable)
        {
            Name(pickable);
        }
    }

    public void PoolOnObjectPooled(GameObject obj)
    {
    }

    private static void Name(PickableObject pickable)
    {
        if (pickable.AnaliticsID.Length == 0)
        {
            pickable.AnaliticsID = IdOf(pickable.GameObject.Name);
        }
    }
}
