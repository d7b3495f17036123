namespace Turnkey.Game.Core.Pooling;

/// <summary>A component of a pooled object, told when its object is handed out and when it comes back.</summary>
public interface IPoolableObject
{
    void Init();

    void Dispose();
}
