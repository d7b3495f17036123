using Turnkey.Engine.Scenes;

namespace Turnkey.Game.Core.Pooling;

/// <summary>Told of every object a pool hands out and takes back.</summary>
public interface IPoolObserver
{
    void PoolOnObjectCreated(GameObject obj);

    void PoolOnObjectPooled(GameObject obj);
}
