/*
 * Checks that WallOcclusion hides a box only when walls block every line to it from the eye. Each
 * case follows the same order: SetWalls gives the walls, Prepare takes the eye's position, and
 * MayBeSeen then answers for that eye, so a moved eye needs a new Prepare. Walls are SightWall
 * lines in plan with a bottom and a top; the last case checks how TryAlong makes such a line from
 * a solid box.
 */
using System.Numerics;
using Turnkey.Desktop.Rendering;
using Turnkey.Engine.Rendering;

namespace Turnkey.Tests.Desktop;

public sealed class WallOcclusionTests
{
    private const float WallTop = 3f;
    private static readonly Vector3 Eye = new(0f, 1.7f, 0f);

    /// <summary>
    /// The plan vectors hold world X and Z, so a SightWall end's Y is a world Z, not a height.
    /// </summary>
    private static SightWall Wall(float fromX, float fromZ, float toX, float toZ) => new(new Vector2(fromX, fromZ), new Vector2(toX, toZ), 0f, WallTop);

    // The eye stands at the origin; every layout lies round it in plan.
    private static readonly Dictionary<string, SightWall[]> Layouts = new()
    {
        ["wall ahead"] = [Wall(-5f, 10f, 5f, 10f)],
        ["doorway ahead"] = [Wall(-5f, 10f, -0.5f, 10f), Wall(0.5f, 10f, 5f, 10f)],
        ["crack far ahead"] = [Wall(-5f, 20f, -0.005f, 20f), Wall(0.005f, 20f, 5f, 20f)],
        ["two walls meeting ahead"] = [Wall(-5f, 10f, 0f, 10f), Wall(5f, 10f, 0f, 10f)],
        ["wall to the east"] = [Wall(10f, -5f, 10f, 5f)],
    };

    /// <summary>
    /// What counts is where a sightline crosses the wall. To (7, 12) it passes z = 10 at x = 5.8,
    /// beyond the wall's end at 5, so that box is seen. A box reaching y = 3.5 shows over the top,
    /// and one cut by the wall at 9.9 to 10.1 has a part in front. The two meeting walls run in
    /// opposite directions and hide the middle box only together, so neither direction nor the
    /// joint may leave a gap.
    /// </summary>
    [Theory]
    [InlineData("wall ahead", -1f, 0f, 12f, 1f, 1f, 13f, false)]
    [InlineData("wall ahead", -1f, 0f, 8f, 1f, 1f, 9f, true)]
    [InlineData("wall ahead", 7f, 0f, 12f, 8f, 1f, 13f, true)]
    [InlineData("wall ahead", -1f, 0f, 9.9f, 1f, 1f, 10.1f, true)]
    [InlineData("wall ahead", -1f, 0f, 12f, 1f, 3.5f, 13f, true)]
    [InlineData("wall ahead", -1f, 0f, -13f, 1f, 1f, -12f, true)]
    [InlineData("doorway ahead", -0.2f, 0f, 12f, 0.2f, 1f, 13f, true)]
    [InlineData("doorway ahead", -3f, 0f, 12f, -2f, 1f, 13f, false)]
    [InlineData("doorway ahead", -3f, 0f, 30f, -0.3f, 1f, 31f, true)]
    [InlineData("crack far ahead", -0.001f, 0f, 25f, 0.001f, 1f, 26f, true)]
    [InlineData("crack far ahead", -3f, 0f, 25f, -1f, 1f, 26f, false)]
    [InlineData("two walls meeting ahead", -0.5f, 0f, 12f, 0.5f, 1f, 13f, false)]
    [InlineData("wall to the east", 12f, 0f, -1f, 13f, 1f, 1f, false)]
    [InlineData("wall to the east", 12f, 0f, 4f, 13f, 1f, 7f, true)]
    public void A_box_is_hidden_only_where_walls_cover_every_sightline_to_it(string layout, float minX, float minY, float minZ, float maxX, float maxY, float maxZ, bool seen)
    {
        var occlusion = new WallOcclusion();
        occlusion.SetWalls(Layouts[layout]);
        occlusion.Prepare(Eye);

        Assert.Equal(seen, occlusion.MayBeSeen(new Bounds(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ))));
    }

    [Fact]
    public void Nothing_is_hidden_while_the_eye_is_above_the_walls_or_there_are_none()
    {
        var behind = new Bounds(new Vector3(-1f, 0f, 12f), new Vector3(1f, 1f, 13f));
        var occlusion = new WallOcclusion();
        occlusion.Prepare(Eye);
        Assert.True(occlusion.MayBeSeen(behind));

        occlusion.SetWalls(Layouts["wall ahead"]);
        // At 3.5 the eye looks over walls that end at 3, so the whole test switches off.
        occlusion.Prepare(Eye with { Y = WallTop + 0.5f });
        Assert.False(occlusion.IsActive);
        Assert.True(occlusion.MayBeSeen(behind));

        // Lowering the eye on the same object must bring the hiding back; nothing may linger from
        // the Prepare before.
        occlusion.Prepare(Eye);
        Assert.False(occlusion.MayBeSeen(behind));
    }

    [Fact]
    public void Turning_round_the_eye_every_box_past_the_doorway_stays_seen()
    {
        // A room of four walls with a doorway in the north one; the eye walks through it and looks all round.
        var occlusion = new WallOcclusion();
        occlusion.SetWalls([Wall(-4f, 4f, -0.6f, 4f), Wall(0.6f, 4f, 4f, 4f), Wall(-4f, -4f, 4f, -4f), Wall(-4f, -4f, -4f, 4f), Wall(4f, -4f, 4f, 4f)]);
        // The eye goes in half metre steps from inside the room to two metres past the north wall,
        // and at z = 4 it stands exactly in line with that wall's two parts.
        for (var z = -3f; z <= 6f; z += 0.5f)
        {
            var eye = new Vector3(0.3f, 1.7f, z);
            occlusion.Prepare(eye);
            for (var x = -10f; x <= 10f; x += 0.5f)
            {
                // A small box on the line from the eye through the doorway's middle, well beyond it, is always seen.
                var through = new Vector3(0f, 0f, 4f) - eye with { Y = 0f };
                // From z = 4 onward the doorway is no longer ahead, so there is no line through it
                // to follow; only the south wall check below still applies.
                if (through.Z <= 0.1f)
                {
                    continue;
                }

                // The box is placed 6 to 16 metres along the line, the distance coming from the
                // size of x and not its sign.
                var far = new Vector3(eye.X, 0f, eye.Z) + Vector3.Normalize(through) * (MathF.Abs(x) + 6f);
                Assert.True(occlusion.MayBeSeen(new Bounds(far - new Vector3(0.05f, 0f, 0.05f), far + new Vector3(0.05f, 1f, 0.05f))), $"eye at {eye}, box at {far}");
            }

            // Behind the south wall, from in the room or past the doorway alike.
            var outsideSouth = new Bounds(new Vector3(-1f, 0f, -8f), new Vector3(1f, 1f, -7f));
            Assert.False(occlusion.MayBeSeen(outsideSouth), $"eye at {eye}");
        }
    }

    [Fact]
    public void A_solid_box_stands_as_the_line_down_its_longer_middle_wherever_it_is_turned_about_the_upright()
    {
        // The box is 4 long and 0.3 thick, so its line runs along x. A quarter turn and the move
        // put it at x = 10 with z from 3 to 7. Which end becomes From is left open, hence the
        // absolute length.
        var box = new Bounds(new Vector3(-2f, 0f, -0.15f), new Vector3(2f, 3f, 0.15f));
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 5f);
        Assert.True(SightWall.TryAlong(box, turned, out var wall));
        Assert.Equal(10f, wall.From.X, 4);
        Assert.Equal(10f, wall.To.X, 4);
        Assert.Equal(4f, MathF.Abs(wall.To.Y - wall.From.Y), 4);
        Assert.Equal((0f, 3f), (wall.Bottom, wall.Top));

        // A turn about X tips the box off the upright, and a plan line with a fixed bottom and top
        // can no longer describe it, so TryAlong refuses.
        Assert.False(SightWall.TryAlong(box, Matrix4x4.CreateRotationX(0.2f), out _));
    }
}
