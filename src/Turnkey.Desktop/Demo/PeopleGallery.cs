/*
 * Stages prisoners before a wall so that their looks and clips can be judged by eye. Start
 * registers and loads the scene, and Build lays the set and then takes one of two paths:
 * BuildCrowd when no clips are named, BuildStrip when they are. Both make bodies through Man and
 * hand each animator to a PeopleGalleryPlayer, which does the playing from then on. BuildStrip
 * first turns names into triggers with Resolve, then lets Props and Held choose furniture and
 * hand-held things from the words in the trigger names.
 */
using System.Numerics;
using Turnkey.Content.Clips;
using Turnkey.Content.People;
using Turnkey.Content.Prison;
using Turnkey.Content.Prison.Gathering;
using Turnkey.Content.Props.Building;
using Turnkey.Content.Props.Furniture;
using Turnkey.Content.Props.Objects;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Animation;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// The developer's gallery of people: twenty prisoners of every look standing about in the sun, idling and
/// talking; or, given clips, three of different builds side by side in profile playing them in turn, with the
/// seat or bed a clip needs, to be filmed as a strip of frames. The game never opens it.
/// </summary>
public static class PeopleGallery
{
    public const string Name = "People Gallery";

    private const int Crowd = 20;
    /// <summary>
    /// A fixed seed gives the same crowd on each run, as long as the draws in BuildCrowd and
    /// RandomSkin keep their number and order.
    /// </summary>
    private const ulong CrowdSeed = 7;
    private const float Spacing = 1.1f;
    private const float RowGap = 1.6f;

    public static Scene Start(EngineLoop loop, string? clips)
    {
        loop.Scenes.Register(new SceneDefinition(Name, scene => Build(scene, clips)));
        return loop.Scenes.Load(Name);
    }

    private static IEnumerable<float> Build(Scene scene, string? clips)
    {
        MorningLight.Apply();
        // Set after the morning light is applied, so that this direction is the one that stands.
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
        Place(scene, "Floor", new ModelBuilder("Gallery Floor").Add(Shapes.Tile(-20f, -20f, 20f, 20f), Palette.HallTileLight).Build(), Vector3.Zero, 0f);
        // The band is 1 cm proud of the wall on both faces (z -0.01 to 0.21 against 0 to 0.2),
        // which keeps the two from sharing a plane.
        Place(scene, "Wall", new ModelBuilder("Gallery Wall")
            .Add(Shapes.StandingBlock(new(-12f, 0f, 0f), new(12f, 2.8f, 0.2f), 0.03f), Palette.Concrete)
            .Add(Shapes.Block(new(-12f, 0.8f, -0.01f), new(12f, 1.1f, 0.21f), 0f), Palette.CellsBand)
            .Build(), new Vector3(0f, 0f, 3f), 0f);
        var camera = scene.Create("Main Camera");
        camera.Add(new Camera());
        if (string.IsNullOrWhiteSpace(clips))
        {
            BuildCrowd(scene, camera.Transform);
        }
        else
        {
            // Names are parted by plus signs, with blanks trimmed and empty entries dropped: "a +
            // + b" gives a and b.
            BuildStrip(scene, camera.Transform, clips.Split('+', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
        }

        yield return 1f;
    }

    /// <summary>Twenty in two loose rows facing the camera, each doing his own idle or talk.</summary>
    private static void BuildCrowd(Scene scene, Transform camera)
    {
        var random = new RandomSource(CrowdSeed);
        // Idle0 is listed twice, so it is drawn twice as often as the others, two chances in
        // eight.
        var idles = new[]
        {
            PrisonerAnimatorTrigger.Idle0, PrisonerAnimatorTrigger.Idle1, PrisonerAnimatorTrigger.Listening, PrisonerAnimatorTrigger.Speaking0,
            PrisonerAnimatorTrigger.Speaking4, PrisonerAnimatorTrigger.Speaking3, PrisonerAnimatorTrigger.Idle0, PrisonerAnimatorTrigger.Speaking6,
        };
        for (var i = 0; i < Crowd; i++)
        {
            var row = i / (Crowd / 2);
            var column = i % (Crowd / 2);
            // Ten men to a row, centred by the 4.5. Man 13 is in row 1, column 3: x is -1.5 * 1.1
            // + 0.5 = -1.15, and z is -0.4 plus the jitter. The half metre sets the second row in
            // the gaps of the first.
            var at = new Vector3((column - 4.5f) * Spacing + (row * 0.5f), 0f, 1.2f - (row * RowGap) + random.Value * 0.3f);
            var skin = RandomSkin(random);
            // Picks indices 3, 10 and 17, so three of the twenty wear their own clothes.
            var clothes = i % 7 == 3 ? ClothesType.NonPrison : ClothesType.InPrison;
            // 180 degrees faces the camera, which stands on the -z side; a draw of 0.75 turns the
            // man to 190.
            var man = Man(scene, $"Prisoner {i + 1}", at, 180f + ((random.Value - 0.5f) * 40f), skin, clothes);
            man.Animator.GameObject.Add(new PeopleGalleryPlayer { Animator = man.Animator, Sequence = [idles[random.Range(0, idles.Length)]], Delay = random.Value });
        }

        camera.Position = new Vector3(0f, 1.5f, -4.4f);
        camera.Rotation = Rotations.LookRotation(new Vector3(0f, 1.1f, 0.4f) - camera.Position);
    }

    /// <summary>A fat, a muscled and a thin man side by side in profile, facing +x, playing the clips in turn.</summary>
    private static void BuildStrip(Scene scene, Transform camera, string[] clipNames)
    {
        // Resolved at once by ToArray, so an unknown name throws before any man is made.
        var sequence = clipNames.Select(Resolve).ToArray();
        var walking = sequence.Any(t => t is PrisonerAnimatorTrigger.Moving or PrisonerAnimatorTrigger.MovingWithTray or PrisonerAnimatorTrigger.CombatMoving);
        var styles = new[] { BodyStyle.Fat, BodyStyle.Muscle, BodyStyle.Thin };
        for (var i = 0; i < styles.Length; i++)
        {
            // The men stand at x -2.2, 0 and 2.2. If any clip walks, all three start 2 m further
            // back, at -4.2, -2 and 0.2, since they move towards +x.
            var at = new Vector3(((i - 1) * 2.2f) - (walking ? 2f : 0f), 0f, 0f);
            // The look comes from the index alone, so it is the same on each run. The casts lean
            // on the enums' numbering: man 1, for example, gets hair style 3, skin colour 2 and
            // hair colour 2.
            var skin = new PrisonerSkin(styles[i], (EyebrowsStyle)i, (HairStyle)(i * 3), styles[i] == BodyStyle.Fat ? HeadStyle.FatHead : (HeadStyle)(i == 1 ? 1 : 2), (NoseStyle)i, false, (SkinColor)(i * 2), (HairColor)(i + 1));
            // A man who starts lying lies on a bed's top, as he does in his cell.
            var lies = sequence[0].ToString().StartsWith("Laying", StringComparison.Ordinal);
            var man = Man(scene, $"Prisoner {i + 1}", lies ? at + new Vector3(0f, PrisonerClips.BedTop, 0f) : at, 90f, skin, ClothesType.InPrison);
            man.Animator.GameObject.Add(new PeopleGalleryPlayer
            {
                Animator = man.Animator,
                Sequence = sequence,
                WalkFrom = walking ? at : null,
            });
            // Takes the floor position, not the raised one, because the bed itself must stand on
            // the floor.
            Props(scene, sequence, at);
            Held(man, sequence);
        }

        camera.Position = new Vector3(0f, 1.05f, -5.6f);
        camera.Rotation = Rotations.LookRotation(new Vector3(0f, 0.8f, 0f) - camera.Position);
    }

    /// <summary>The seat or bed the clips need, placed where each clip expects it.</summary>
    private static void Props(Scene scene, PrisonerAnimatorTrigger[] sequence, Vector3 at)
    {
        // One string of all the trigger names: Contains then asks about any clip in the sequence,
        // while StartsWith asks only about the first.
        var names = string.Join(" ", sequence.Select(t => t.ToString()));
        if (names.Contains("Bench", StringComparison.Ordinal) || names.Contains("Table", StringComparison.Ordinal))
        {
            // The man faces +x; his seat is behind him.
            Place(scene, "Bench", YardFurniture.Bench(0.6f).Mesh, at + new Vector3(-GatheringPlan.SeatStandOff, 0f, 0f), 90f);
        }

        if (names.Contains("LayDown", StringComparison.Ordinal) || names.Contains("WakeUp", StringComparison.Ordinal) || names.Contains("Laying", StringComparison.Ordinal))
        {
            // A man who lies from the outset needs the bed under him; one who lies down later
            // needs it BedReach ahead, along the +x he faces. Lying down and then waking up counts
            // as the second case, because WakeUp does not come first.
            var lyingFirst = names.Contains("Laying", StringComparison.Ordinal) || names.StartsWith("WakeUp", StringComparison.Ordinal);
            var bedAt = lyingFirst ? at : at + new Vector3(PrisonerClips.BedReach, 0f, 0f);
            Place(scene, "Bed", CellFurniture.SingleBed().Mesh, bedAt, lyingFirst ? 90f : names.Contains("Mirror", StringComparison.Ordinal) ? 0f : 180f);
        }
    }

    /// <summary>The things the clips are played with, hung in the slots the prisoner's states put them in.</summary>
    private static void Held(PrisonerBodyParts man, PrisonerAnimatorTrigger[] sequence)
    {
        var names = string.Join(" ", sequence.Select(t => t.ToString()));
        // Hangs the prop if any clip's name contains the word, and it stays there for the whole
        // sequence, through the clips that do not use it too. The match is case-sensitive, against
        // trigger names and not the text typed.
        void Hang(string what, Turnkey.Content.Props.PropModel prop, Transform slot)
        {
            if (names.Contains(what, StringComparison.Ordinal))
            {
                var thing = new GameObject(prop.Name, slot);
                thing.Add(new MeshRenderer { Mesh = prop.Mesh });
            }
        }

        Hang("Guitar", CarriedProps.Guitar(), man.Containers.GuitarPlayingContainer);
        Hang("Book", CarriedProps.Book(), man.Containers.BookReadingContainer);
        Hang("Tray", CarriedProps.Tray(), man.Containers.TrayContainer);
        Hang("Dribble", CarriedProps.Basketball(), man.Containers.BallMovingContainer);
        // Cleaning takes two things, so the same word is tested twice, once for each slot.
        Hang("Clean", CarriedProps.Mop(), man.Containers.CleaningMopContainer);
        Hang("Clean", CarriedProps.Bucket(), man.Containers.CleaningBucketContainer);
        Hang("Barbell", YardFurniture.Barbell(), man.Containers.BarbellContainer);
        Hang("Medicine", CarriedProps.MedicineBox(), man.Containers.MedicineContainer);
    }

    /// <summary>
    /// Accepts either the clip's animation name or the trigger's own name, in any case; the first
    /// match in the enum's value order wins.
    /// </summary>
    private static PrisonerAnimatorTrigger Resolve(string name)
    {
        foreach (var trigger in Enum.GetValues<PrisonerAnimatorTrigger>())
        {
            if (string.Equals(trigger.GetAnimationName(), name, StringComparison.OrdinalIgnoreCase) || string.Equals(trigger.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return trigger;
            }
        }

        throw new InvalidOperationException($"--people-clips names no clip called {name}");
    }

    /// <summary>
    /// Returns the body parts rather than the object, as callers need the animator and the
    /// containers that hold props.
    /// </summary>
    private static PrisonerBodyParts Man(Scene scene, string name, Vector3 at, float yaw, PrisonerSkin skin, ClothesType clothes)
    {
        var man = scene.Create(name);
        man.Transform.Position = at;
        man.Transform.Rotation = Rotations.Yaw(yaw);
        var body = PrisonerBody.Build(man);
        body.SkinChanger.SetClothesType(clothes);
        body.SkinChanger.SetSkin(skin);
        return body;
    }

    /// <summary>
    /// A fat build takes the fat head without a draw, so it uses seven draws where the others use
    /// eight. The upper limits are exclusive and must stay within the enums' sizes, since a cast
    /// does not check its value. The hair tail comes up one time in six.
    /// </summary>
    private static PrisonerSkin RandomSkin(RandomSource random)
    {
        var build = (BodyStyle)random.Range(0, 3);
        var head = build == BodyStyle.Fat ? HeadStyle.FatHead : random.Range(0, 2) == 0 ? HeadStyle.MuscleHead : HeadStyle.ThinHead;
        return new PrisonerSkin(build, (EyebrowsStyle)random.Range(0, 3), (HairStyle)random.Range(0, 8), head, (NoseStyle)random.Range(0, 4), random.Range(0, 6) == 0, (SkinColor)random.Range(0, 6), (HairColor)random.Range(0, 7));
    }

    /// <summary>
    /// The renderer is marked static, so this is for the set and furniture, not for anything that
    /// moves.
    /// </summary>
    private static void Place(Scene scene, string name, Mesh mesh, Vector3 position, float yaw)
    {
        var piece = scene.Create(name);
        piece.Transform.Position = position;
        piece.Transform.Rotation = Rotations.Yaw(yaw);
        piece.Add(new MeshRenderer { Mesh = mesh, IsStatic = true });
    }
}
