using System.Numerics;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Rendering;

namespace Turnkey.Content.Props.Furniture;

/// <summary>
/// The yard's furniture and sport: benches, talk circles, the duel ring, the courts' kit, the post box, the
/// telephones and the vending machine. Free-standing pieces face -z; wall pieces hang with their back at z = 0.
/// </summary>
public static class YardFurniture
{
    private const float SeatHeight = 0.45f;

    private const float BagArmHeight = 2.3f;
    private const float BagArmReach = 0.75f;
    private const float BagRadius = 0.2f;
    private const float BagLength = 0.95f;

    /// <summary>From the hook under the stand's arm down to the top of the bag.</summary>
    private const float BagChain = 0.35f;

    /// <summary>The hook under the stand's arm that the bag hangs from, near the arm's end.</summary>
    private static readonly Vector3 BagHook = new(0f, BagArmHeight, -BagArmReach + 0.05f);

    private const float BarLength = 1.7f;
    private const float BarRadius = 0.016f;
    private const float SpareHookHeight = 0.7f;
    private const float BarHookHeight = 1.2f;
    private const float BarHookReach = 0.08f;

    /// <summary>How far below its nominal height a rack hook's top lies.</summary>
    private const float HookLip = 0.03f;

    /// <summary>Lets a length of exactly n pitches fit n seats despite rounding.</summary>
    internal const float Rounding = 0.01f;

    /// <summary>A slatted wooden bench on two steel frames, one seat every 0.6 m of its length along x.</summary>
    public static PropModel Bench(float length)
    {
        Measure.Positive(length, nameof(length));
        const float Depth = 0.42f;
        const float SeatPitch = 0.6f;
        const float LegInset = 0.2f;
        const int Slats = 3;
        var seats = Math.Max(1, (int)(length / SeatPitch + Rounding));
        return new PropModel("Bench", () =>
        {
            var bench = new ModelBuilder("Bench");
            var slatDepth = Depth / Slats - 0.02f;
            for (var i = 0; i < Slats; i++)
            {
                var z = -Depth / 2f + (i + 0.5f) * Depth / Slats;
                bench.Add(Shapes.Block(new(-length / 2f, SeatHeight - 0.05f, z - slatDepth / 2f), new(length / 2f, SeatHeight, z + slatDepth / 2f), 0.012f), Palette.WoodLight);
            }

            var legX = length / 2f - LegInset;
            return bench
                .AddMirrored(Shapes.StandingBlock(new(legX - 0.03f, 0f, -Depth / 2f + 0.02f), new(legX + 0.03f, SeatHeight - 0.05f, -Depth / 2f + 0.08f), 0.01f), Palette.PaintedSteel)
                .AddMirrored(Shapes.StandingBlock(new(legX - 0.03f, 0f, Depth / 2f - 0.08f), new(legX + 0.03f, SeatHeight - 0.05f, Depth / 2f - 0.02f), 0.01f), Palette.PaintedSteel)
                .AddMirrored(Shapes.Block(new(legX - 0.03f, SeatHeight - 0.1f, -Depth / 2f), new(legX + 0.03f, SeatHeight - 0.05f, Depth / 2f), 0.01f), Palette.PaintedSteel);
        })
        {
            Colliders = [new(new(-length / 2f, 0f, -Depth / 2f), new(length / 2f, SeatHeight, Depth / 2f))],
            Anchors = [.. Enumerable.Range(0, seats).Select(i => new PropAnchor(AnchorKind.Seat, new((i - (seats - 1) / 2f) * SeatPitch, SeatHeight, 0f)))],
        };
    }

    /// <summary>A ring painted on the asphalt where prisoners stand and talk, with a dot at its middle.</summary>
    public static PropModel TalkCircle(float radius)
    {
        Measure.Positive(radius, nameof(radius));
        return new("Talk Circle", () =>
        {
            const float Paint = 0.012f;
            const float LineWidth = 0.14f;
            return new ModelBuilder("Talk Circle")
                .Add(Shapes.FlatRing(new(0f, Paint, 0f), radius, LineWidth, 24), Palette.TalkCirclePaint)
                .Add(Shapes.Cylinder(0.12f, Paint, 8), Palette.TalkCirclePaint);
        });
    }

    /// <summary>How high the duel ring's canvas lies over the asphalt.</summary>
    public const float DuelRingFloor = 0.12f;

    /// <summary>A low boxing ring for duels: a canvas floor, red corner posts and three white ropes a side.</summary>
    public static PropModel DuelRing(float side) => Ring("Duel Ring", side, DuelRingFloor, Palette.RingCanvas, Palette.RingPost);

    /// <summary>The fight club's raised ring, dark canvas and crimson posts.</summary>
    public static PropModel FightClubRing(float side) => Ring("Fight Club Ring", side, 0.4f, Palette.FightRingCanvas, Palette.FightClubBand);

    /// <summary>A basketball hoop on a pole: a white backboard with its red square, an orange rim and a net.</summary>
    public static PropModel BasketballHoop() => new("Basketball Hoop", () =>
    {
        const float RimHeight = 3.05f;
        const float RimRadius = 0.23f;
        const float BoardReach = 0.9f;
        const int NetCords = 8;
        const float NetDrop = 0.38f;
        var board = -BoardReach;
        var rimCentre = new Vector3(0f, RimHeight, board - 0.06f - RimRadius);
        var hoop = new ModelBuilder("Basketball Hoop")
            .Add(Shapes.StandingBlock(new(-0.08f, 0f, -0.08f), new(0.08f, RimHeight + 0.3f, 0.08f), 0.02f), Palette.GatePost)
            .Add(Shapes.Block(new(-0.05f, RimHeight + 0.1f, board + 0.02f), new(0.05f, RimHeight + 0.2f, 0f), 0.015f), Palette.GatePost)
            .Add(Shapes.Block(new(-0.9f, RimHeight - 0.15f, board - 0.04f), new(0.9f, RimHeight + 0.9f, board + 0.02f), 0.025f), Palette.Backboard)
            .Add(Shapes.Block(new(-0.3f, RimHeight + 0.02f, board - 0.05f), new(0.3f, RimHeight + 0.45f, board - 0.04f), 0f), Palette.HoopRim)
            .Add(Shapes.Block(new(-0.26f, RimHeight + 0.06f, board - 0.055f), new(0.26f, RimHeight + 0.41f, board - 0.045f), 0f), Palette.Backboard)
            .Add(RoundShapes.Torus(RimRadius, 0.015f, 14, 4).At(rimCentre), Palette.HoopRim)
            .Add(Shapes.Block(new(-0.05f, RimHeight - 0.02f, board - 0.08f), new(0.05f, RimHeight + 0.02f, board - 0.04f), 0f), Palette.HoopRim)
            .Add(RoundShapes.Torus(RimRadius * 0.6f, 0.01f, 10, 3).At(rimCentre - new Vector3(0f, NetDrop, 0f)), Palette.RingRope);
        for (var i = 0; i < NetCords; i++)
        {
            var angle = MathF.Tau * i / NetCords;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            hoop.Add(Shapes.Rod(rimCentre + direction * RimRadius, rimCentre + direction * RimRadius * 0.6f - new Vector3(0f, NetDrop, 0f), 0.008f, 3), Palette.RingRope);
        }

        return hoop;
    })
    {
        Colliders = [new(new(-0.09f, 0f, -0.09f), new(0.09f, 3.4f, 0.09f)), new(new(-0.9f, 2.9f, -0.94f), new(0.9f, 3.95f, -0.88f))],
        Anchors = [new(AnchorKind.Target, new(0f, 3.05f, -1.19f)), new(AnchorKind.Use, new(0f, 0f, -3f))],
    };

    /// <summary>The L-shaped steel stand of a punching bag: a foot plate, a post and an arm reaching out over -z.</summary>
    public static PropModel PunchingBagStand() => new("Punching Bag Stand", () => new ModelBuilder("Punching Bag Stand")
        .Add(Shapes.StandingBlock(new(-0.45f, 0f, -0.05f), new(0.45f, 0.06f, 0.45f), 0.015f), Palette.GatePost)
        .Add(Shapes.StandingBlock(new(-0.05f, 0.06f, 0.1f), new(0.05f, BagArmHeight + 0.08f, 0.2f), 0.015f), Palette.GatePost)
        .Add(Shapes.Block(new(-0.04f, BagArmHeight, -BagArmReach), new(0.04f, BagArmHeight + 0.08f, 0.2f), 0.015f), Palette.GatePost))
    {
        Colliders = [new(new(-0.45f, 0f, -0.05f), new(0.45f, BagArmHeight + 0.08f, 0.45f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -1.3f)), new(AnchorKind.Rest, BagHook)],
    };

    /// <summary>
    /// A red punching bag with dark rubber ends on a short chain, hanging from its hook at the origin, so that it
    /// swings about the hook. It blocks whoever walks into it, though it is off the floor.
    /// </summary>
    public static PropModel PunchingBag() => new("Punching Bag", () =>
    {
        var top = -BagChain;
        var bottom = top - BagLength;
        return new ModelBuilder("Punching Bag")
            .Add(Shapes.Rod(Vector3.Zero, new(0f, top, 0f), 0.01f, 4), Palette.Chrome)
            .Add(Shapes.Rod(new(0f, bottom, 0f), new(0f, top, 0f), BagRadius, 10, capped: true), Palette.PunchingBag)
            .Add(Shapes.Rod(new(0f, top - 0.08f, 0f), new(0f, top + 0.01f, 0f), BagRadius + 0.01f, 10, capped: true), Palette.DarkRubber)
            .Add(Shapes.Rod(new(0f, bottom - 0.01f, 0f), new(0f, bottom + 0.08f, 0f), BagRadius + 0.01f, 10, capped: true), Palette.DarkRubber);
    })
    {
        Colliders = [new(new(-BagRadius, -BagChain - BagLength, -BagRadius), new(BagRadius, 0f, BagRadius))],
    };

    /// <summary>
    /// A yellow rack with hooks at two heights: a spare barbell lies on the low hooks, and the bar a lifter takes
    /// rests on the high ones (its own object, so that it can be lifted off).
    /// </summary>
    public static PropModel BarbellRack() => new("Barbell Rack", () =>
    {
        const float Width = 1.5f;
        var rack = new ModelBuilder("Barbell Rack")
            .AddMirrored(Shapes.StandingBlock(new(Width / 2f - 0.06f, 0f, -0.3f), new(Width / 2f, 0.06f, 0.3f), 0.01f), Palette.SafetyYellow)
            .AddMirrored(Shapes.StandingBlock(new(Width / 2f - 0.06f, 0.06f, -0.03f), new(Width / 2f, 1.25f, 0.03f), 0.01f), Palette.SafetyYellow);
        foreach (var (height, reach) in (ReadOnlySpan<(float, float)>)[(SpareHookHeight, -0.08f), (BarHookHeight, BarHookReach)])
        {
            rack.AddMirrored(Shapes.Block(new(Width / 2f - 0.06f, height - 0.06f, reach - 0.05f), new(Width / 2f, height - 0.03f, reach + 0.05f), 0.005f), Palette.SafetyYellow);
        }

        return rack.Add(BarbellShape(), OnHooks(SpareHookHeight, -0.08f));
    })
    {
        Colliders = [new(new(-0.95f, 0f, -0.3f), new(0.95f, 1.3f, 0.3f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.8f)), new(AnchorKind.Rest, OnHooks(BarHookHeight, BarHookReach))],
    };

    /// <summary>A barbell lying along x, two black plates and a collar at each end, held at the middle of its bar.</summary>
    public static PropModel Barbell() => PropModel.Carried("Barbell", BarbellShape);

    /// <summary>Three steel posts carrying two pull-up bars, one low and one high.</summary>
    public static PropModel PullUpBars() => new("Pull-up Bars", () =>
    {
        const float Span = 1.2f;
        const float Low = 2.0f;
        const float High = 2.4f;
        var bars = new ModelBuilder("Pull-up Bars");
        foreach (var x in (ReadOnlySpan<float>)[-Span, 0f, Span])
        {
            bars.Add(Shapes.Rod(new(x, 0f, 0f), new(x, x < 0f ? Low + 0.05f : High + 0.05f, 0f), 0.05f, 8, capped: true), Palette.GatePost);
        }

        return bars
            .Add(Shapes.Rod(new(-Span, Low, 0f), new(0f, Low, 0f), 0.02f, 6), Palette.Chrome)
            .Add(Shapes.Rod(new(0f, High, 0f), new(Span, High, 0f), 0.02f, 6), Palette.Chrome)
            .Add(Shapes.FlatRing(new(-Span / 2f, 0.01f, 0f), 0.3f, 0.06f, 12), Palette.SafetyYellow)
            .Add(Shapes.FlatRing(new(Span / 2f, 0.01f, 0f), 0.3f, 0.06f, 12), Palette.SafetyYellow);
    })
    {
        Colliders = [new(new(-1.25f, 0f, -0.05f), new(-1.15f, 2.05f, 0.05f)), new(new(-0.05f, 0f, -0.05f), new(0.05f, 2.45f, 0.05f)), new(new(1.15f, 0f, -0.05f), new(1.25f, 2.45f, 0.05f))],
        Anchors = [new(AnchorKind.Use, new(-0.6f, 0f, 0f)), new(AnchorKind.Use, new(0.6f, 0f, 0f))],
    };

    /// <summary>A red pillar post box with a domed cap and a dark letter slot facing -z.</summary>
    public static PropModel PostBox() => new("Post Box", () =>
    {
        const float Radius = 0.26f;
        const float Body = 1.15f;
        return new ModelBuilder("Post Box")
            .Add(Shapes.Rod(new(0f, 0f, 0f), new(0f, 0.12f, 0f), Radius + 0.04f, 12, capped: true), Palette.DarkRubber)
            .Add(Shapes.Rod(new(0f, 0.12f, 0f), new(0f, Body, 0f), Radius, 12, capped: true), Palette.PostBox)
            .Add(RoundShapes.Ball(Radius + 0.03f, 6, 12).Scaled(new(1f, 0.5f, 1f)).At(y: Body), Palette.PostBox)
            .Add(Shapes.Rod(new(0f, Body - 0.04f, 0f), new(0f, Body + 0.02f, 0f), Radius + 0.035f, 12, capped: true), Palette.PostBox)
            .Add(Shapes.Block(new(-0.14f, Body - 0.22f, -Radius - 0.02f), new(0.14f, Body - 0.16f, -Radius + 0.04f), 0.01f), Palette.Shadowed)
            .Add(Shapes.Block(new(-0.11f, Body - 0.48f, -Radius - 0.01f), new(0.11f, Body - 0.32f, -Radius + 0.04f), 0.01f), Palette.LabelPlate)
            .Add(Shapes.Block(new(-0.09f, 0.3f, -Radius - 0.01f), new(0.09f, 0.6f, -Radius + 0.04f), 0.01f), Palette.PostBox);
    })
    {
        Colliders = [new(new(-0.3f, 0f, -0.3f), new(0.3f, 1.3f, 0.3f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.7f)), new(AnchorKind.Label, new(0f, 0.75f, -0.27f))],
    };

    /// <summary>A wall telephone: a dark box with a keypad and its handset on the hook, its cord looping down.</summary>
    public static PropModel WallTelephone() => new("Wall Telephone", () =>
    {
        const float Middle = 1.45f;
        const int KeyRows = 4;
        const int KeyColumns = 3;
        const float KeyPitch = 0.035f;
        var phone = new ModelBuilder("Wall Telephone")
            .Add(Shapes.Block(new(-0.16f, Middle - 0.24f, -0.02f), new(0.16f, Middle + 0.24f, 0f), 0.01f), Palette.ShelfSteel)
            .Add(Shapes.Block(new(-0.12f, Middle - 0.2f, -0.1f), new(0.12f, Middle + 0.2f, -0.02f), 0.03f), Palette.PhoneBody)
            .Add(Shapes.Block(new(-0.19f, Middle - 0.17f, -0.12f), new(-0.13f, Middle + 0.17f, -0.05f), 0.025f), Palette.PhoneHandset)
            .Add(ShapeTurns.BoxAt(new(-0.16f, Middle + 0.15f, -0.12f), new(0.09f, 0.08f, 0.06f), 0.02f), Palette.PhoneHandset)
            .Add(ShapeTurns.BoxAt(new(-0.16f, Middle - 0.15f, -0.12f), new(0.09f, 0.08f, 0.06f), 0.02f), Palette.PhoneHandset)
            .Add(Shapes.Rod(new(-0.16f, Middle - 0.19f, -0.1f), new(-0.05f, Middle - 0.45f, -0.08f), 0.008f, 4), Palette.PhoneHandset)
            .Add(Shapes.Rod(new(-0.05f, Middle - 0.45f, -0.08f), new(0.02f, Middle - 0.2f, -0.06f), 0.008f, 4), Palette.PhoneHandset)
            .Add(Shapes.Block(new(-0.08f, Middle + 0.08f, -0.104f), new(0.08f, Middle + 0.16f, -0.1f), 0f), Palette.WindowGlass);
        for (var row = 0; row < KeyRows; row++)
        {
            for (var column = 0; column < KeyColumns; column++)
            {
                var centre = new Vector3((column - 1) * KeyPitch, Middle + 0.02f - row * KeyPitch, -0.105f);
                phone.Add(ShapeTurns.BoxAt(centre, new(0.024f, 0.024f, 0.012f), 0f), Palette.Chrome);
            }
        }

        return phone;
    })
    {
        Colliders = [new(new(-0.2f, 1.2f, -0.13f), new(0.16f, 1.7f, 0f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -0.6f))],
    };

    /// <summary>A red vending machine with a lit window of snacks, a coin panel and a pick-up flap.</summary>
    public static PropModel VendingMachine() => new("Vending Machine", () =>
    {
        const float Width = 0.95f;
        const float Height = 1.9f;
        const float Depth = 0.8f;
        const int Shelves = 4;
        const int SnacksAShelf = 4;
        var front = -Depth;
        var machine = new ModelBuilder("Vending Machine")
            .Add(Shapes.StandingBlock(new(-Width / 2f, 0f, front), new(Width / 2f, Height, 0f), 0.04f), Palette.VendingBody)
            .Add(Shapes.Block(new(-Width / 2f + 0.06f, 0.55f, front - 0.01f), new(0.18f, Height - 0.12f, front + 0.02f), 0.01f), Palette.LabelInk)
            .Add(Shapes.Block(new(0.24f, 0.9f, front - 0.02f), new(Width / 2f - 0.06f, Height - 0.25f, front + 0.02f), 0.015f), Palette.PhoneBody)
            .Add(ShapeTurns.BoxAt(new(0.335f, Height - 0.4f, front - 0.025f), new(0.1f, 0.05f, 0.01f), 0f), Palette.SafetyYellow)
            .Add(Shapes.Block(new(-Width / 2f + 0.1f, 0.15f, front - 0.02f), new(0.1f, 0.4f, front + 0.02f), 0.02f), Palette.Shadowed)
            .Add(Shapes.Block(new(-Width / 2f + 0.02f, Height - 0.1f, front - 0.02f), new(Width / 2f - 0.02f, Height - 0.02f, front + 0.02f), 0.01f), Palette.MedicineWhite);
        Color32[] snacks = [Palette.SafetyYellow, Palette.Bucket, Palette.Soup, Palette.CasinoFelt];
        var shelfWidth = Width / 2f + 0.18f - 0.1f;
        for (var shelf = 0; shelf < Shelves; shelf++)
        {
            var y = 0.62f + shelf * 0.28f;
            for (var i = 0; i < SnacksAShelf; i++)
            {
                var x = -Width / 2f + 0.1f + (i + 0.5f) * shelfWidth / SnacksAShelf;
                machine.Add(ShapeTurns.BoxAt(new(x, y + 0.09f, front - 0.03f), new(0.1f, 0.15f, 0.04f), 0.01f), snacks[(i + shelf) % snacks.Length]);
            }

            machine.Add(Shapes.Block(new(-Width / 2f + 0.06f, y - 0.01f, front - 0.05f), new(0.18f, y + 0.01f, front), 0f), Palette.Chrome);
        }

        return machine;
    })
    {
        Colliders = [new(new(-0.475f, 0f, -0.8f), new(0.475f, 1.9f, 0f))],
        Anchors = [new(AnchorKind.Use, new(0f, 0f, -1.3f))],
    };

    private static PropModel Ring(string name, float side, float floorHeight, Color32 canvas, Color32 posts)
    {
        Measure.Positive(side, nameof(side));
        const float PostHeight = 1.3f;
        const float PostRadius = 0.08f;
        const int Ropes = 3;
        var half = side / 2f;
        return new PropModel(name, () =>
        {
            var ring = new ModelBuilder(name)
                .Add(Shapes.StandingBlock(new(-half, 0f, -half), new(half, floorHeight, half), 0.03f), canvas)
                .Add(Shapes.FlatRing(new(0f, floorHeight + 0.003f, 0f), half * 0.35f, 0.08f, 16), Palette.RingRope);
            Vector3[] corners = [new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)];
            for (var i = 0; i < corners.Length; i++)
            {
                var next = corners[(i + 1) % corners.Length];
                ring.Add(Shapes.Rod(corners[i], corners[i] + new Vector3(0f, floorHeight + PostHeight, 0f), PostRadius, 8, capped: true), posts);
                for (var rope = 1; rope <= Ropes; rope++)
                {
                    var lift = new Vector3(0f, floorHeight + rope * PostHeight / (Ropes + 0.5f), 0f);
                    ring.Add(Shapes.Rod(corners[i] + lift, next + lift, 0.022f, 5), Palette.RingRope);
                }
            }

            return ring;
        })
        {
            Colliders = [new(new(-half, 0f, -half), new(half, floorHeight, half))],
            Anchors = [new(AnchorKind.Use, new(-half * 0.4f, floorHeight, 0f)), new(AnchorKind.Use, new(half * 0.4f, floorHeight, 0f))],
        };
    }

    /// <summary>Where a bar's middle lies when it rests on a pair of hooks whose tops are at that height less their lip.</summary>
    private static Vector3 OnHooks(float height, float reach) => new(0f, height - HookLip + BarRadius, reach);

    /// <summary>A bar with two black plates and collars at each end, lying along x about the origin.</summary>
    private static ModelBuilder BarbellShape()
    {
        const float PlateRadius = 0.2f;
        const float PlateWidth = 0.06f;
        var end = BarLength / 2f;
        return new ModelBuilder("Barbell")
            .Add(Shapes.Rod(new(-end, 0f, 0f), new(end, 0f, 0f), BarRadius, 6, capped: true), Palette.Chrome)
            .AddMirrored(Shapes.Rod(new(end - 0.3f, 0f, 0f), new(end - 0.3f + PlateWidth, 0f, 0f), PlateRadius, 12, capped: true), Palette.DarkRubber)
            .AddMirrored(Shapes.Rod(new(end - 0.3f + PlateWidth, 0f, 0f), new(end - 0.3f + PlateWidth * 1.8f, 0f, 0f), PlateRadius * 0.7f, 10, capped: true), Palette.DarkRubber)
            .AddMirrored(Shapes.Rod(new(end - 0.32f, 0f, 0f), new(end - 0.3f, 0f, 0f), 0.035f, 6, capped: true), Palette.Chrome);
    }
}
