/*
 * Places a few test sprites and a small canvas in the active scene, and places them again once the
 * earlier sprites are gone. Start leaves a system running after each update that acts when a main
 * camera exists and the last placed root does not. The sprites are laid out from the camera's
 * position and level heading at that moment, while the canvas layout does not use the camera.
 * PlaceCanvas wires the button's pulse animator, the particle views and the counter together and
 * hands the pulser component its parts.
 */
using System.Numerics;
using Merrowpack.Extensions;
using Merrowpack.UI;
using Turnkey.Content.Screens;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Particles;

namespace Turnkey.Desktop.Rendering;

/// <summary>
/// The developer's sprite check: once the game's camera is up it sets a few world sprites before the guard (three
/// facing the camera, one of them half sunk in the floor, and one standing at an angle and half faded) and a canvas
/// with a pulsing button that throws a burst of stars on each beat and flies coins to a counter, so a strip of
/// screenshots shows both. The game never runs it.
/// </summary>
public static class SpriteRenderingDemo
{
    private const int CanvasOrder = 50;
    private const float AngledYaw = -50f;
    private const float HalfFaded = 0.55f;
    private const float CounterPulse = 1.12f;

    private static readonly Color32 StarGold = Color32.Hex("#FFD54A");
    private static readonly Color32 PaleGold = Color32.Hex("#FFF1B0");
    private static readonly Color32 TokenBlue = Color32.Hex("#4DA3FF");
    private static readonly Color32 SuccessGreen = Color32.Hex("#46B96B");

    private static readonly UiParticleEffect Stars = new()
    {
        Name = "Pulse Stars",
        Count = 14,
        Sprite = SpriteRenderingPictures.Star,
        Colors = [StarGold, PaleGold, Color32.White],
        StartSize = 36f,
        MinSpeed = 300f,
        MaxSpeed = 520f,
        MinLifetime = 0.6f,
        MaxLifetime = 0.9f,
    };

    private static readonly UiParticleEffect Sparkles = new()
    {
        Name = "Pulse Sparkles",
        Count = 10,
        Colors = [PaleGold, Color32.White],
        StartSize = 30f,
        MinSpeed = 160f,
        MaxSpeed = 340f,
        Gravity = 150f,
    };

    /// <summary>
    /// Gravity is zero, leaving the launch and the pull towards the view's Attractor to shape the
    /// flight; delay and pull add up to 0.8 s.
    /// </summary>
    private static readonly UiParticleEffect Coins = new()
    {
        Name = "Coin Flight",
        Count = 6,
        Sprite = SpriteRenderingPictures.Badge,
        Colors = [StarGold],
        StartSize = 30f,
        SizeJitter = 0.1f,
        MinSpeed = 200f,
        MaxSpeed = 320f,
        Direction = 120f,
        Spread = 80f,
        Gravity = 0f,
        AttractDelay = 0.2f,
        AttractSeconds = 0.6f,
    };

    /// <summary>Waits for the game's camera, then sets the check up; again whenever a new scene replaces it.</summary>
    public static void Start(EngineLoop loop)
    {
        GameObject? placed = null;

        void Look(float deltaTime)
        {
            // The reference is not cleared when the sprites go, so a plain null test would not set
            // the check up a second time.
            if (placed.Exists() || Camera.Main is not { } camera)
            {
                return;
            }

            placed = PlaceSprites(loop.Scenes.Active, camera);
            PlaceCanvas(loop.Scenes.Active);
        }

        loop.AddSystem(FramePhase.AfterUpdate, Look);
    }

    private static GameObject PlaceSprites(Scene scene, Camera camera)
    {
        var root = scene.Create("Sprite Check");
        var eye = camera.Transform;
        // Dropping Y and renormalising keeps the layout level and its distances true when the
        // camera tilts. The camera must not look straight up or down, where no heading is left.
        var flatForward = Vector3.Normalize(eye.Forward with { Y = 0f });
        // Up cross forward: facing +Z, this gives +X.
        var flatRight = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flatForward));
        var ahead = eye.Position + (flatForward * 3f);

        Sprite(root, "Star", ahead - (flatRight * 1.1f) + (Vector3.UnitY * 0.2f), SpriteRenderingPictures.Star, StarGold, 0.7f, facesCamera: true);
        Sprite(root, "Token", ahead + (Vector3.UnitY * 0.45f), SpriteRenderingPictures.Badge, TokenBlue, 0.45f, facesCamera: true);
        // Half sunk in the floor, so the check shows that the solid world hides what lies behind it.
        var floor = ahead with { Y = 0f };
        // Adds 2.5 to the 3 units already ahead, so it stands 5.5 units off at floor height,
        // beyond the other sprites.
        Sprite(root, "Sunk Star", floor + (flatForward * 2.5f) - (flatRight * 0.3f), SpriteRenderingPictures.Star, SuccessGreen, 0.5f, facesCamera: true);
        var angled = Sprite(root, "Angled Badge", ahead + (flatRight * 1.1f), SpriteRenderingPictures.Badge, SuccessGreen, 0.8f, facesCamera: false);
        // Atan2(X, Z) is the camera's heading, 0 degrees along +Z and 90 along +X. The angle is
        // added to it after conversion to radians, so a heading of 90 turns the badge to 40.
        angled.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flatForward.X, flatForward.Z) + (AngledYaw * MathF.PI / 180f), 0f, 0f);
        angled.GetComponent<SpriteRenderer>()?.SetAlpha(HalfFaded);
        return root;
    }

    private static GameObject Sprite(GameObject root, string name, Vector3 position, Sprite picture, Color32 tint, float size, bool facesCamera)
    {
        var item = root.AddChild(name);
        item.Transform.Position = position;
        item.Add(new SpriteRenderer { Sprite = picture, Color = tint, Size = new Vector2(size), FacesCamera = facesCamera });
        return item;
    }

    private static void PlaceCanvas(Scene scene)
    {
        var canvas = scene.CreateCanvas("Sprite Check Canvas", CanvasOrder);
        var root = canvas.RectTransform;

        var counter = ScreenKit.Panel(root, "Coin Counter", ScreenColors.PanelDark).RectTransform;
        // Pinned by its own corner to the canvas corner at (1, 1), so negative offsets move it
        // inward, 40 across and 110 along the height.
        counter.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-40f, -110f), new Vector2(150f, 56f));
        var coin = counter.CreateChild("Coin");
        coin.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(36f, 36f));
        coin.GameObject.Add(new Image { Sprite = SpriteRenderingPictures.Badge, Color = StarGold, RaycastTarget = false });
        var amount = ScreenKit.Title(counter, "Amount", "120", ScreenKit.BodySize);
        // Stretched over the whole panel by its anchors, then shifted 24 to make room for the
        // coin, which covers 12 to 48 from the left.
        amount.RectTransform.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(24f, 0f), Vector2.Zero);
        amount.Alignment = Turnkey.Engine.Text.HorizontalAlignment.Center;

        var (button, _) = ScreenKit.Button(root, "Reward Button", "Collect", ScreenColors.Success);
        var rect = button.GetComponent<RectTransform>() ?? throw new InvalidOperationException("A button has a rectangle");
        // The pivot is the centre here, so with a width of 220 the button's near side lies 170 -
        // 110 = 60 from the canvas edge.
        rect.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-170f, 110f), new Vector2(220f, 64f));

        var burst = Centred(rect, "Burst");
        var flight = Centred(rect, "Coin Flight");
        // The coin in the counter is the target, so the counter has to be built first.
        flight.Attractor = coin;
        var counterPulse = counter.GameObject.Add(new GUIPulseAnimator { TargetPulseScale = CounterPulse, PulseDuration = 0.2f });
        // Ties the counter's pulse to the end of the flight rather than to the button's beat.
        flight.ParticleEnded.AddListener(counterPulse.Pulse);

        var stars = button.GameObject.Add(new GUIPulseAnimator { TargetPulseScale = 1.08f, PulseDuration = 0.25f, Particle = burst, ParticleSystem = Stars });
        button.GameObject.Add(new SpriteRenderingDemoPulser { Animator = stars, Glow = Centred(rect, "Glow"), Sparkles = Sparkles, Flight = flight, Coins = Coins });
    }

    private static UiParticleView Centred(RectTransform parent, string name)
    {
        var rect = parent.CreateChild(name);
        // Anchors and pivot at one half with no offset keep the view on the parent's centre
        // whatever the parent's size.
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 8f));
        return rect.GameObject.Add(new UiParticleView());
    }
}
