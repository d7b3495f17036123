using System.Numerics;
using Turnkey.Content.Props;
using Turnkey.Content.Props.Furniture;
using Turnkey.Content.Props.Objects;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.World.Collection;
using Turnkey.Game.World.Furniture;
using FoodHelping = Turnkey.Game.Player.Pickables.Food;

namespace Turnkey.Content.Prison.Furnishing;

/// <summary>
/// The canteen's furniture: the dining tables with their seats and tray places, the food counter's three pans,
/// the trolley the trays are stacked on, the tray that the kitchen makes as many of as it needs, and the
/// helpings the pans put onto a tray.
/// </summary>
public static class KitchenFurnishing
{
    /// <summary>The string table that names carried things and food.</summary>
    public const string ObjectNamesTable = "Objects";

    /// <summary>One tray's height in the stack: a tray is three centimetres deep, with a little air between.</summary>
    public const float TrayStackPitch = 0.036f;

    private const float North = 0f;
    private const float East = 90f;

    /// <summary>How far from a table's long middle line a seated prisoner's standing place is.</summary>
    private const float SeatStandOff = 0.8f;

    private const float TowardsFront = 180f;

    private static readonly Vector3 TraySize = new(0.46f, 0.032f, 0.34f);
    private static readonly Vector3 HelpingSize = new(0.1f, 0.07f, 0.1f);

    /// <summary>Stands the canteen's furniture under the root and makes its templates.</summary>
    public static KitchenPieces Stand(GameObject root, PropPlacer place)
    {
        var holder = root.AddChild("Kitchen Furniture");
        var tableModel = KitchenFurniture.DiningTable();
        var tables = FurnishingPlan.Tables.Select((spot, i) => Table(place, holder, $"Table {i + 1}", spot, tableModel)).ToArray();
        var views = FurnishingPlan.CounterDishes.Select(dish => Dish(place, holder, dish.Food, dish.Position)).ToArray();
        var counter = holder.AddChild("Food Counter");
        counter.Transform.Position = FurnishingPlan.CounterDishes[0].Position;
        var foodTable = counter.Add(new FoodTable { FoodViews = views, OffScreenTarget = counter.AddChild("Marker").Add(new OffScreenTarget()) });

        var spot = FurnishingPlan.TrayStack;
        var trolleyModel = KitchenFurniture.TrayTrolley();
        var trolley = place.Place(holder, spot.Name, trolleyModel, spot.Position, spot.Yaw);
        var stack = trolley.AddChild("Trays");
        stack.Transform.Position = PropPlacer.Anchors(trolley, trolleyModel, AnchorKind.Slot)[0];
        var container = stack.Add(new TrayContainer
        {
            Offset = TrayStackPitch,
            OffScreenTarget = stack.AddChild("Marker").Add(new OffScreenTarget()),
        });
        return new KitchenPieces(foodTable, tables, container, TrayTemplate(place), Foods(place));
    }

    /// <summary>The helpings of every kind of food, each kind's every look a template.</summary>
    public static FoodsConfig Foods(PropPlacer place) => new()
    {
        FoodSettings = [.. Enum.GetValues<FoodType>().Select(food => new FoodSettings
        {
            FoodType = food,
            FoodPrefabs = [.. Helpings.Of(food).Select(look => HelpingTemplate(place, food, look))],
        })],
    };

    /// <summary>An empty tray with a place for each helping, which the kitchen stacks and gathers back.</summary>
    public static Template TrayTemplate(PropPlacer place) => new("Tray", () =>
    {
        var look = CarriedProps.Tray();
        var tray = new GameObject("Tray");
        place.Dress(tray, look);
        tray.Add(new Rigidbody { IsKinematic = true });
        tray.Add(new BoxCollider { Center = new Vector3(0f, TraySize.Y / 2f, 0f), Size = TraySize });
        var places = look.AnchorsOf(AnchorKind.Slot).Select((p, i) =>
        {
            var slot = tray.AddChild($"Place {i + 1}").Transform;
            slot.LocalPosition = p;
            return slot;
        }).ToArray();
        tray.Add(new Tray { Title = Named("Tray"), Containers = places });
        tray.Add(new TrayCollectableObject());
        return tray;
    });

    private static Template HelpingTemplate(PropPlacer place, FoodType food, PropModel look) => new(look.Name, () =>
    {
        var helping = new GameObject(look.Name);
        place.Dress(helping, look);
        helping.Add(new Rigidbody { IsKinematic = true });
        helping.Add(new BoxCollider { Center = new Vector3(0f, HelpingSize.Y / 2f, 0f), Size = HelpingSize });
        helping.Add(new FoodHelping { Title = Named(food.ToString()), FoodType = food, IsPickableOnlyToContainer = true });
        helping.Add(new PoolableCollectableObject());
        return helping;
    });

    /// <summary>One pan on the counter's top, facing the serving side where the guard stands.</summary>
    private static FoodTableFoodView Dish(PropPlacer place, GameObject holder, FoodType food, Vector3 position)
    {
        var dish = place.Place(holder, $"Pan of {food}", KitchenFurniture.ServingDish(food), position, East);
        return dish.Add(new FoodTableFoodView
        {
            FoodType = food,
            Title = Named(food.ToString()),
            OffScreenTarget = dish.AddChild("Marker").Add(new OffScreenTarget()),
        });
    }

    /// <summary>
    /// A table and its places. The places hang on their own object, so that a table closed for the day keeps
    /// standing where the prisoners can see it and only its seats stop being handed out.
    /// </summary>
    private static Table Table(PropPlacer place, GameObject root, string name, Vector3 spot, PropModel model)
    {
        var table = place.Place(root, name, model, spot, North);
        var places = table.AddChild("Places");
        Transform PointAt(string pointName, Vector3 position)
        {
            var point = places.AddChild(pointName).Transform;
            point.Position = position;
            return point;
        }

        // A seat is where its prisoner stands to sit down: on the floor behind his stool, facing the table, far
        // enough out that a walker reaches it past the table's edge.
        var seats = model.AnchorsOf(AnchorKind.Seat).Select((local, i) =>
        {
            var behindTheStool = new Vector3(local.X, 0f, MathF.Sign(local.Z) * SeatStandOff);
            var seat = PointAt($"Seat {i + 1}", table.Transform.TransformPoint(behindTheStool));
            seat.Rotation = table.Transform.Rotation * Rotations.Yaw(local.Z > 0f ? TowardsFront : 0f);
            return seat;
        }).ToArray();
        var trays = PropPlacer.Anchors(table, model, AnchorKind.Slot).Select((p, i) => PointAt($"Tray Place {i + 1}", p)).ToArray();
        return places.Add(new Table { Seats = seats, TrayContainers = trays });
    }

    private static LocalizedString Named(string key) => new(ObjectNamesTable, key);
}
