using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Scenes;

namespace Turnkey.Tests.Engine.Scenes;

public sealed class TransformTests : IDisposable
{
    private const int Moves = 400;
    private const float Tolerance = 1e-4f;

    private readonly EngineLoop loop = new();

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// A small figure (a body, a skeleton of three bones, a prop in the hand and a loose box) is moved, posed,
    /// re-parented and read in a random order, only some parts read at a time, as a crowd's figures are. After
    /// every step each part's world matrix must equal one worked out from scratch, and whenever it has changed its
    /// count of changes must be one it has never shown before.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void World_matrices_and_change_counts_stay_true_however_parts_are_moved_and_read(int seed)
    {
        var scene = new Scene("Test");
        scene.Run();
        var body = scene.Create("Body").Transform;
        var hip = body.GameObject.AddChild("Hip").Transform;
        var arm = hip.GameObject.AddChild("Arm").Transform;
        var hand = arm.GameObject.AddChild("Hand").Transform;
        var prop = hand.GameObject.AddChild("Prop").Transform;
        var box = scene.Create("Box").Transform;
        Transform[] parts = [body, hip, arm, hand, prop, box];
        var seen = parts.ToDictionary(part => part, part => new HashSet<int> { part.Version });
        var last = parts.ToDictionary(part => part, Expected);
        var random = new Random(seed);
        Vector3 Somewhere() => new(random.NextSingle() * 4f - 2f, random.NextSingle() * 4f - 2f, random.NextSingle() * 4f - 2f);
        Quaternion Turn() => Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, random.NextSingle() * 6f, random.NextSingle() * 6f);

        for (var move = 0; move < Moves; move++)
        {
            var part = parts[random.Next(parts.Length)];
            switch (random.Next(6))
            {
                case 0:
                    part.LocalPosition = Somewhere();
                    break;
                case 1:
                    part.LocalRotation = Turn();
                    break;
                case 2:
                    // A pose: the bones are set untold, then the top bone tells what hangs under it.
                    arm.SetLocalPoseUntold(Somewhere(), Turn());
                    hand.SetLocalPoseUntold(Somewhere(), Turn());
                    hip.MarkPoseChanged();
                    break;
                case 3:
                    // The box is put in the hand, onto the body or back onto the floor; never under itself.
                    Transform?[] parents = [hand, body, null];
                    box.SetParent(parents[random.Next(parents.Length)], keepWorld: random.Next(2) == 0);
                    break;
                case 4:
                    part.LocalScale = Vector3.One * (0.5f + random.NextSingle());
                    break;
                default:
                    // Read only one part, which makes it and what is above it fresh and leaves the rest stale.
                    _ = part.Position;
                    break;
            }

            foreach (var each in parts.Where(_ => random.Next(3) == 0))
            {
                var expected = Expected(each);
                Assert.True(Near(each.LocalToWorld, expected), $"step {move}: {each.GameObject.Name} is at {each.LocalToWorld.Translation}, not {expected.Translation}");
            }

            foreach (var each in parts)
            {
                var now = Expected(each);
                if (!Near(now, last[each]))
                {
                    Assert.True(seen[each].Add(each.Version), $"step {move}: {each.GameObject.Name} moved but shows the count {each.Version} again");
                }

                last[each] = now;
            }
        }
    }

    private static Matrix4x4 Expected(Transform part)
    {
        var local = Matrix4x4.CreateScale(part.LocalScale) * Matrix4x4.CreateFromQuaternion(part.LocalRotation) * Matrix4x4.CreateTranslation(part.LocalPosition);
        return part.Parent is null ? local : local * Expected(part.Parent);
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > Tolerance * (1f + MathF.Abs(b[row, column])))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
