/*
 * Examines portraits in two ways: through the HUD's PrisonerSprites, for when a portrait is reused
 * or painted anew, and through PrisonerPortraitPainter.Pixels, for what the painted bytes show.
 * Both tests start from two prisoners with different meshes, found by TwoLookingDifferent. xUnit
 * creates a new instance for each test, so each has its own game, stepped once in the constructor
 * and disposed afterwards.
 */
using Turnkey.Content.Screens.Portraits;
using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI;
using Turnkey.Tests.Scenarios;

namespace Turnkey.Tests.Content.Screens.Portraits;

/// <summary>The prisoners' portraits: painted from each man's own figure, made once per man, and kept after he has gone.</summary>
public sealed class PrisonerPortraitsTests : IDisposable
{
    private const int Size = PrisonerPortraitPainter.Size;
    private readonly GameRun game = new();

    public PrisonerPortraitsTests() => game.Host.Step();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_man_gets_his_own_portrait_once_it_outlives_him_and_his_id_given_to_a_newcomer_gets_the_newcomer_his_own()
    {
        var provider = game.Find<GUIController>().HudView.PrisonerSprites;
        var (first, second) = TwoLookingDifferent();
        var portrait = provider.GetPrisonerIcon(first);
        Assert.Same(portrait, provider.GetPrisonerIcon(first));
        Assert.NotSame(portrait, provider.GetPrisonerIcon(second));
        // Three requests for two men count as two paintings, so the repeated one was answered with
        // the existing portrait.
        Assert.Equal(2, provider.PaintedCount);

        first.GameObject.Destroy();
        // The step lets the destruction take effect before the portrait is asked for again.
        game.Host.Step();
        Assert.Same(portrait, provider.GetPrisonerIcon(first));

        // Two men now share one id, so a lookup by id alone would hand the second man the first
        // one's portrait.
        second.ID = first.ID;
        var newcomer = provider.GetPrisonerIcon(second);
        Assert.NotSame(portrait, newcomer);
        // What follows the prefix in the portrait's name is the name of the mesh it was painted
        // from.
        Assert.Equal(Figure(second).Name, newcomer.Name["Portrait ".Length..]);
    }

    [Fact]
    public void A_portrait_is_the_mans_face_on_a_round_badge_and_two_looks_paint_two_faces()
    {
        var (first, second) = TwoLookingDifferent();
        var one = PrisonerPortraitPainter.Pixels(Figure(first));
        var other = PrisonerPortraitPainter.Pixels(Figure(second));
        var nobody = PrisonerPortraitPainter.Pixels(null);

        foreach (var pixels in new[] { one, other, nobody })
        {
            // The badge is round, so opposite corners of the square must be fully transparent
            // while the centre is opaque.
            Assert.Equal(0, Alpha(pixels, 0, 0));
            Assert.Equal(0, Alpha(pixels, Size - 1, Size - 1));
            Assert.Equal(255, Alpha(pixels, Size / 2, Size / 2));
            Assert.Equal(ScreenColour(pixels, Size / 2, 1), Turnkey.Content.Screens.ScreenColors.Outline with { A = 255 });
        }

        // The middle of the badge is his face, not the bare badge, and two men's faces differ.
        Assert.NotEqual(ScreenColour(one, Size / 2, Size / 2), ScreenColour(nobody, Size / 4, Size / 4));
        var differing = 0;
        for (var i = 0; i < one.Length; i += 4)
        {
            // A pixel counts once however many of its colour channels differ; alpha is left out.
            // More than a twentieth of all pixels must differ.
            differing += one[i] != other[i] || one[i + 1] != other[i + 1] || one[i + 2] != other[i + 2] ? 1 : 0;
        }

        Assert.True(differing > Size * Size / 20, $"only {differing} pixels tell the two men apart");
    }

    private (Prisoner First, Prisoner Second) TwoLookingDifferent()
    {
        var prisoners = game.Scene.FindAll<Prisoner>();
        foreach (var first in prisoners)
        {
            foreach (var second in prisoners)
            {
                if (Figure(first) != Figure(second))
                {
                    return (first, second);
                }
            }
        }

        // Without two different looks the tests would prove nothing, so this fails loudly instead
        // of returning a pair.
        throw new InvalidOperationException("every prisoner of the game looks the same");
    }

    private static Mesh Figure(Prisoner prisoner) => prisoner.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!.Mesh;

    /// <summary>
    /// Pixels are stored row by row in four bytes each, alpha last. With x = 2 and y = 0 the alpha
    /// is at index 11.
    /// </summary>
    private static byte Alpha(byte[] pixels, int x, int y) => pixels[(((y * Size) + x) * 4) + 3];

    private static Color32 ScreenColour(byte[] pixels, int x, int y)
    {
        var at = ((y * Size) + x) * 4;
        return new Color32(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }
}
