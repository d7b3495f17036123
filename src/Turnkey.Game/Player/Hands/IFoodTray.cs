using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Player.Hands;

/// <summary>A held tray as the hands fill it: how much of each food it still takes, and where the next one goes.</summary>
public interface IFoodTray
{
    bool IsCanPutObjectByType(Food food);

    /// <summary>Counts the food on the tray as soon as the guard reaches for it.</summary>
    void AddObject(Food food);

    /// <summary>Lays the food into the tray's next free slot.</summary>
    void PutObject(Food food);
}
