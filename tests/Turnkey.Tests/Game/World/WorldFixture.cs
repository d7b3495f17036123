using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Core.Pooling;
using Turnkey.Game.Core.Tracking;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World;
using Turnkey.Game.World.Collection;

namespace Turnkey.Tests.Game.World;

/// <summary>
/// A bare prison for the world's pieces: a running scene, three rooms, an object pool and the guard's room
/// tracker standing in the cells room at the origin, facing north. Objects are plain named boxes.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    public WorldFixture()
    {
        Host = new HeadlessHost(new EngineLoop());
        Scene = Host.Loop.Scenes.Active;
        Cells = Room("Cells Room");
        Yard = Room("Yard Room");
        Registry = Room("Registry Room");
        Pool = Scene.Create("Pool").Add(new GameObjectPool());
        Guard = Scene.Create("Guard").Add(new MovementTracker());
        Guard.Init(Cells);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public PrisonRoom Cells { get; }

    public PrisonRoom Yard { get; }

    public PrisonRoom Registry { get; }

    public GameObjectPool Pool { get; }

    public MovementTracker Guard { get; }

    /// <summary>A pooled wish object of a kind, homed in the pool.</summary>
    public static Template PooledItem(string name) => new(name, () =>
    {
        var root = new GameObject(name);
        root.Add(new PickableObject());
        root.Add(new PoolableCollectableObject());
        return root;
    });

    /// <summary>A wish object with a fixed home.</summary>
    public static Template HomedItem<T>(string name)
        where T : PickableObject, new() => new(name, () =>
    {
        var root = new GameObject(name);
        root.Add(new T());
        root.Add(new FixedPlaceCollectableObject());
        return root;
    });

    public Transform Point(string name, Vector3 position)
    {
        var point = Scene.Create(name).Transform;
        point.Position = position;
        return point;
    }

    /// <summary>Moves the guard into another room, as its volume would.</summary>
    public void WalkGuardInto(PrisonRoom room)
    {
        var left = Guard.CurrentRoom;
        Guard.OnRoomEnter(room);
        if (left is not null)
        {
            Guard.OnRoomExit(left);
        }
    }

    /// <summary>Moves an object's tracker into a room, as its volume would.</summary>
    public static void Carry(PickableObject obj, PrisonRoom room)
    {
        var left = obj.MovementTracker.CurrentRoom;
        obj.MovementTracker.OnRoomEnter(room);
        if (left is not null && left != room)
        {
            obj.MovementTracker.OnRoomExit(left);
        }
    }

    private PrisonRoom Room(string id) =>
        Scene.Create(id).Add(new PrisonRoom { RoomId = id, RoomName = new LocalizedString("Rooms", id) });

    public void Dispose() => Host.Dispose();
}
