using Turnkey.Game.Configs;
using Turnkey.Game.Player.Pickables;

namespace Turnkey.Game.Player.Trays;

/// <summary>Told each time a food is counted on a tray; the record is the tray's own one of that kind.</summary>
public interface ITrayObserver
{
    void TrayOnDataChanged(Tray tray, FoodData foodData);
}
