using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Trays;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// The developer's canteen check: once the game has started it stacks a few trays in the kitchen, stands the
/// guard behind the food counter looking at the stack, and gives him an order to serve, as the feeding step
/// would for a prisoner at the head of the queue. The player then takes and fills a tray with his own keys.
/// The game never runs it.
/// </summary>
public sealed class ServingDemo : Component, IFoodTaskController
{
    private const int Trays = 3;
    private const int SettleFrames = 3;
    private const float DegreesPerRadian = 180f / MathF.PI;

    /// <summary>Behind the counter, with the tray trolley ahead and the pans to the left.</summary>
    private static readonly Vector3 Stand = new(23.2f, 0f, -0.8f);

    public required GameController Game { get; init; }

    public static void Start(EngineLoop loop)
    {
        // The game puts the guard on his start point as it starts; the demo moves him once it has.
        var framesSeen = 0;
        void Look(float deltaTime)
        {
            if (loop.Scenes.Find<GameController>() is { } game && ++framesSeen > SettleFrames)
            {
                game.GameObject.Add(new ServingDemo { Game = game });
                loop.RemoveSystem(Look);
            }
        }

        loop.AddSystem(FramePhase.AfterUpdate, Look);
    }

    public void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData) =>
        Console.WriteLine("Serving: " + string.Join(", ", foodsData.Select(d => $"{d.FoodType} {d.CurrentCount}/{d.TotalCount}")));

    public void SetFoodCollected(bool isCollected) => Console.WriteLine($"Serving: tray complete {isCollected}");

    protected override void Start()
    {
        Console.WriteLine("Serving demo: standing the guard at the counter");
        var kitchen = Game.PrisonController.KitchenRoomController;
        kitchen.TryGenerateTrays(Trays);
        Game.Player.SetPosition(Stand);

        // Looks straight at the top tray, so that the first press of the action key takes it.
        var top = kitchen.TrayContainer.Top?.Transform.Position ?? kitchen.TrayContainer.Transform.Position;
        var towards = top - (Stand + new Vector3(0f, GuardRig.EyeHeight, 0f));
        var level = MathF.Sqrt((towards.X * towards.X) + (towards.Z * towards.Z));
        Game.Player.SetRotation(MathF.Atan2(towards.X, towards.Z) * DegreesPerRadian);
        Game.Player.CameraRotation.SetRotation(MathF.Atan2(-towards.Y, level) * DegreesPerRadian);
        Game.ObjectsInteractor?.SetTask(new FoodTaskData
        {
            FoodTaskController = this,
            FoodsData = [new FoodData(FoodType.Meat, 2), new FoodData(FoodType.Fruits, 1)],
            PrisonerName = "Demo",
        });
    }
}
