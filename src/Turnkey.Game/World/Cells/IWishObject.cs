namespace Turnkey.Game.World.Cells;

/// <summary>Something a waiting prisoner watches until it is ready for him (an opened cell door).</summary>
public interface IWishObject
{
    bool IsReady { get; }

    event Action<IWishObject>? OnToggle;
}
