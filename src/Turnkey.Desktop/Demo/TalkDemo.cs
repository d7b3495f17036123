/*
 * Polls the engine loop after each update until a game controller has been found on more than
 * three frames, then attaches itself to that controller's game object and stops polling. Its own
 * start builds and registers two idle prisoners placed relative to the guard's position and
 * heading. From then on the update adds up frame time and triggers the bubble and the dialogue
 * once each, guarded by a flag apiece.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Mathematics;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Game.Core;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Skin;
using Turnkey.Game.Saving;

namespace Turnkey.Desktop.Demo;

/// <summary>
/// The developer's check of prisoners talking close up: once the game has started it stands two prisoners before
/// the guard. After a second the one on the left says his line in a speech bubble; a little later the guard opens
/// a dialogue with the other, who wants a book. The game never runs it.
/// </summary>
public sealed class TalkDemo : Component
{
    /// <summary>
    /// Only frames on which the controller is found count, so the demo is attached on the fourth of
    /// them.
    /// </summary>
    private const int SettleFrames = 3;
    private const float BubbleAt = 1f;
    private const float DialogueAt = 3.5f;
    private const float Ahead = 2.4f;
    private const float Aside = 0.9f;
    private const float LookDown = 8f;
    /// <summary>
    /// The two prisoners take 9000 and 9001, and the id also picks the name.
    /// </summary>
    private const int FirstId = 9000;

    private float _time;
    private Prisoner? _speaker;
    private Prisoner? _asker;
    private bool _spoke;
    private bool _asked;

    public required GameController Game { get; init; }

    public static void Start(EngineLoop loop)
    {
        var framesSeen = 0;
        void Look(float deltaTime)
        {
            if (loop.Scenes.Find<GameController>() is { } game && ++framesSeen > SettleFrames)
            {
                game.GameObject.Add(new TalkDemo { Game = game });
                loop.RemoveSystem(Look);
            }
        }

        loop.AddSystem(FramePhase.AfterUpdate, Look);
    }

    protected override void Start()
    {
        Console.WriteLine("Talk demo: two prisoners before the guard");
        var guard = Game.Player.Transform;
        // Dropping the height keeps the prisoners level with the guard's feet however he looks up
        // or down. Some horizontal part must remain, since a zero vector normalizes to NaN.
        var forward = Vector3.Normalize(new Vector3(guard.Forward.X, 0f, guard.Forward.Z));
        // A quarter turn about the vertical: forward (0, 0, 1) gives right (1, 0, 0). With the
        // guard at the origin, the speaker then stands at (-0.9, 0, 2.4) and the asker at (0.45,
        // 0, 2.4).
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var facing = Rotations.LookRotation(-forward);
        var centre = guard.Position + (forward * Ahead);
        _speaker = Make(FirstId, "Greeting", centre - (right * Aside), facing,
            new PrisonerSkin(BodyStyle.Fat, EyebrowsStyle.Eyebrows2, HairStyle.Hair3, HeadStyle.FatHead, NoseStyle.Nose2, false, SkinColor.SkinColor4, HairColor.HairColor2));
        _asker = Make(FirstId + 1, "Book", centre + (right * Aside * 0.5f), facing,
            new PrisonerSkin(BodyStyle.Thin, EyebrowsStyle.Eyebrows1, HairStyle.Hair6, HeadStyle.ThinHead, NoseStyle.Nose4, false, SkinColor.SkinColor2, HairColor.HairColor5));
        _asker.Interactor.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(PrisonerLines.Book.Opening));
        Game.Player.CameraRotation.SetRotation(LookDown);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (!_spoke && _time >= BubbleAt && _speaker is { } speaker)
        {
            _spoke = true;
            speaker.Interactor.PerformAction();
        }

        // The flag is set only inside the branch, so while there is no dialogue controller the
        // check repeats each frame and the dialogue opens late rather than being lost.
        if (!_asked && _time >= DialogueAt && _asker is { } asker && Game.DialogueController is { } dialogue)
        {
            _asked = true;
            dialogue.HandleDialogueForPrisonerInteractor(asker.Interactor);
        }
    }

    private Prisoner Make(int id, string why, Vector3 feet, Quaternion facing, PrisonerSkin skin)
    {
        var data = Game.DataProvider;
        var names = PrisonerNames.Config.Names;
        // The remainder keeps the index inside the list whatever its length, and consecutive ids
        // take neighbouring names.
        var record = new PrisonerData { ID = id, Name = names[id % names.Length], DaysLeft = 4, IsAccepted = true, Skin = skin };
        data.AddPrisonerData(record);
        var scene = GameObject.Scene ?? throw new InvalidOperationException("The demo is not in a scene");
        var prisoner = PrisonerTemplate.Template.Instantiate(scene, feet, facing).RequireComponent<Prisoner>();
        var factory = EngineLoop.Running.Scenes.Find<PrisonerBehaviorsFactory>() ?? throw new InvalidOperationException("The game has no prisoners' behaviour");
        prisoner.Init(PrisonerTuning.Config, data, record, null, 0, null, factory, Game.DialogueController!);
        // Follows Init, which hands the prisoner the factory for behaviours.
        prisoner.BehaviorController.SetRegularBehavior(PrisonerRegularAction.Idle, false);
        Console.WriteLine($"Talk demo: {why} from {record.Name.GetLocalizedString()}");
        return prisoner;
    }
}
