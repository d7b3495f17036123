using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Animation;
using T = Turnkey.Game.Prisoners.Animation.PrisonerAnimatorTrigger;

namespace Turnkey.Tests.Content.Clips;

/// <summary>
/// Asleep, the whole drawn body of the tallest man of each build rests on a cell bed's mattress, his place on its
/// top: the back of his head on the pillow, short of the headboard, his feet short of the footboard, nothing sunk
/// into the mattress or floating over it, and nothing past its sides, where the wall of the cell may stand.
/// </summary>
public sealed class PrisonerLiesInBedTests
{
    private const float Frame = 1f / 60f;

    // The cell bed seen from the place he lies on (the middle of its mattress's top), head end at +z.
    private const float MattressHalfWidth = 0.45f;
    private const float HeadboardFace = 0.95f;
    private const float FootboardFace = -0.95f;
    private const float PillowTop = 0.12f;
    private const float PillowFrom = 0.52f;


    /// <summary>How far a body may press into the soft mattress or pillow, or lie clear of it, in metres.</summary>
    private const float Give = 0.03f;
    private const float Clear = 0.05f;

    public static TheoryData<T, string> Lies()
    {
        var data = new TheoryData<T, string>();
        foreach (var lie in new[] { T.Laying1, T.Laying2, T.Laying3 })
        {
            foreach (var build in new[] { "Fat", "Muscle", "Thin" })
            {
                data.Add(lie, build);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Lies))]
    public void Asleep_he_rests_on_the_mattress_with_his_head_on_the_pillow(T lie, string build)
    {
        using var loop = new EngineLoop();
        var prisoner = new GameObject("Prisoner");
        var body = PrisonerBody.Build(prisoner);
        loop.Scenes.Active.AddRoot(prisoner);
        foreach (var piece in body.Pieces)
        {
            piece.IsVisible = piece.Name is "Hair1" || piece.Name == $"{build}Body" || piece.Name == $"{build}Hands" ||
                              piece.Name == $"{build}Shoulders" || piece.Name == $"{build}Legs" || piece.Name == $"{build}Head" || piece.Name == "Nose2";
        }

        body.Figure.PartsChanged();
        var tallest = (build switch { "Fat" => PrisonerFigureBuild.Fat, "Thin" => PrisonerFigureBuild.Thin, _ => PrisonerFigureBuild.Muscle }).TallestHeight;
        body.Animator.Bone(PrisonerBodySkeleton.Root).LocalScale = new Vector3(tallest);
        body.Animator.Play(lie.GetAnimationName());

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var headLowest = float.MaxValue;
        var onPillow = float.MaxValue;
        var headIndex = PrisonerBodySkeleton.Skeleton.RequireIndex(PrisonerBodySkeleton.Head);
        for (var f = 0; f < 240; f++)
        {
            loop.StepAndEnd(Frame, new InputFrame());
            var renderer = body.Figure.Renderer!;
            var skin = renderer.SkinMatrices();
            var mesh = renderer.Mesh;
            for (var v = 0; v < mesh.Positions.Length; v++)
            {
                var bone = mesh.Skin!.BoneIndices[v * 4];
                var at = Vector3.Transform(Vector3.Transform(mesh.Positions[v], skin[bone]), renderer.LocalToWorld);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
                if (bone == headIndex)
                {
                    headLowest = MathF.Min(headLowest, at.Y);
                    if (at.Z >= PillowFrom)
                    {
                        onPillow = MathF.Min(onPillow, at.Y);
                    }
                }
            }
        }

        var seen = $"the body spans {min} to {max}, the head down to y {headLowest:0.00}, over the pillow to y {onPillow:0.00}";
        Assert.True(min.Z >= FootboardFace && max.Z <= HeadboardFace, $"past the foot or head board: {seen}");
        Assert.True(MathF.Max(-min.X, max.X) <= MattressHalfWidth, $"past the mattress's side: {seen}");
        Assert.True(min.Y >= -Give && min.Y <= Clear, $"sunk into the mattress or floating over it: {seen}");
        Assert.True(onPillow >= PillowTop - Give && onPillow <= PillowTop + Clear, $"his head does not rest on the pillow: {seen}");
    }
}
