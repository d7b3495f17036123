using System.Numerics;
using System.Text.Json;
using Turnkey.Content.Screens.Progress;
using Turnkey.Engine.UI;
using Turnkey.Game.Saving;
using Turnkey.Game.UI.Flights;
using Turnkey.Game.UI.Level;

namespace Turnkey.Tests.Scenarios;

/// <summary>A reward flown in the whole game from the middle of the view into one of the HUD's counters, as every reward is.</summary>
internal static class RewardFlight
{
    /// <summary>Longer than the amount's pop and the slowest unit's flight.</summary>
    public const float FlightSeconds = 3f;

    public const string GameDataPath = GameRun.DataFolderPath + "/" + DataProvider.GameDataFileName;

    public static GUIResourceItemController Fly(GameRun game, IResourceReceiver receiver, bool tokens, int count, Action? onCompleted = null)
    {
        var hud = game.Find<GUILevelPanel>().GameObject.RequireComponent<RectTransform>().Canvas!.RectTransform;
        var flight = FlightScreen.Build(hud, "Test Flight", tokens, new Vector2(0f, -120f));
        flight.SetResourceReceiver(receiver);
        flight.ReceiveResource(count, true, onCompleted);
        return flight;
    }

    /// <summary>The money as the saved game on the disk holds it now.</summary>
    public static int SavedMoney(GameRun game)
    {
        if (!game.Disk.Files.TryGetValue(GameDataPath, out var bytes))
        {
            return 0;
        }

        using var json = JsonDocument.Parse(bytes);
        return json.RootElement.TryGetProperty("money", out var money) ? money.GetInt32() : 0;
    }
}
