using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Ads;
using Turnkey.Game.Debug;
using Turnkey.Game.Saving;
using Turnkey.Game.UI;

namespace Turnkey.Content.Developer;

/// <summary>The testers' options of the developer panel, over every canvas of the game's interface.</summary>
public static class GameDebugOptions
{
    /// <summary>Builds the tool last, once the whole interface stands; the ads' own window is not the game's interface.</summary>
    public static DebugOptionsTool Build(Scene scene, DataProvider data, GUIController gui, AdsController ads, GameObject? fpsCounter)
    {
        var canvases = scene.FindAll<Canvas>(includeInactive: true).Where(c => !IsAdWindow(c)).ToArray();
        return scene.Create("Debug Options").Add(new DebugOptionsTool
        {
            DataProvider = data,
            GuiCanvases = canvases,
            GuiController = gui,
            AdsController = ads,
            FpsCounter = fpsCounter,
        });
    }

    private static bool IsAdWindow(Canvas canvas) =>
        canvas.GameObject.GetComponent<Halvane.Services.Ads.FakeAdWindow>() is not null
        || canvas.GameObject.Name == Screens.HouseAds.HouseAdWindowScreen.BannerCanvasName;
}
