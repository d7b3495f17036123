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

    /// <summary>Lets the rewards in flight land, as a finished task's coins and tokens fly to their counters before they count.</summary>
    public static void Land(GameRun game) =>
        game.Host.RunUntil(() => game.Scene.FindAll<GUIResourceItemViewAnimator>(includeInactive: true).All(flight => !flight.IsBusy), FlightSeconds);

    /// <summary>Claims a level-up the rewards brought through its button, as a player would, and lets its coins land.</summary>
    public static void ClaimLevelUp(GameRun game)
    {
        Land(game);
        var levelUp = game.Scene.Find<GUILevelUpPopover>(includeInactive: true);
        if (levelUp is null || !levelUp.GameObject.ActiveSelf)
        {
            return;
        }

        // With a rewarded ad to double the reward, the plain claim is the smaller button that joins it a while later.
        var claim = ScreenClicks.Button(levelUp, "Claim");
        var plain = ScreenClicks.Button(levelUp, "Claim Plain");
        game.Host.RunUntil(() => (claim.GameObject.ActiveSelf && claim.Interactable) || (plain.GameObject.ActiveSelf && plain.Interactable), FlightSeconds + GUILevelUpPopover.DefaultDelayToShowClaimButton);
        ScreenClicks.Click(game, claim.GameObject.ActiveSelf ? claim : plain);
        game.Host.RunUntil(() => !levelUp.GameObject.ActiveSelf, FlightSeconds * 2f);
    }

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
