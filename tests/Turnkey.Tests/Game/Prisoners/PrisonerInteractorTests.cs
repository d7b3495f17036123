/*
 * Runs a prisoner built on an interaction stage through his handling of objects, markers and
 * dialogue. The constructor puts him two metres along Z and steps the stage once, so each test
 * begins with a prisoner who has already lived through a step. Objects come from Make, which gives
 * them a body, a collider and an explicit Init, and the tests hand them to PickUpObject directly
 * instead of acting out a conversation. Results are then read from the parent transforms, the
 * object's state and the visibility of the two markers.
 */
using System.Numerics;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Physics;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;
using Turnkey.Tests.Game.Player.Interaction;

namespace Turnkey.Tests.Game.Prisoners;

/// <summary>A template prisoner's interactor holding what he is given, letting go of it, and falling back to his own lines.</summary>
public sealed class PrisonerInteractorTests : IDisposable
{
    private readonly InteractionStage stage = new();
    private readonly PrisonerInteractor interactor;

    public PrisonerInteractorTests()
    {
        interactor = stage.Prisoner(new Vector3(0f, 0f, 2f));
        stage.Step();
    }

    private PrisonerContainers Slots => interactor.Prisoner.Containers;

    public void Dispose() => stage.Dispose();

    public static TheoryData<string> Kinds => ["medicine", "tray", "guitar", "book", "ball", "paper", "parcel", "bandages", "clothes"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_object_he_takes_goes_into_its_own_carry_slot(string kind)
    {
        // Bandages and clothes share FoodContainer, while the other kinds have a slot to
        // themselves. The discard arm serves "clothes", and its cast to PickableObject gives the
        // differing tuples a common type to convert to.
        var (obj, slot) = kind switch
        {
            "medicine" => (Make<Medical>(), Slots.MedicineContainer),
            "tray" => (Make<Tray>(), Slots.TrayContainer),
            "guitar" => (Make<Guitar>(), Slots.GuitarMovingContainer),
            "book" => (Make<Book>(), Slots.BookMovingContainer),
            "ball" => (Make<Ball>(), Slots.BallContainer),
            "paper" => (Make<Paper>(), Slots.PaperContainer),
            "parcel" => (Make<Parcel>(), Slots.ParcelContainer),
            "bandages" => (Make<Bandages>(), Slots.FoodContainer),
            _ => ((PickableObject)Make<Clothes>(), Slots.FoodContainer),
        };

        interactor.PickUpObject(obj);
        Assert.Same(slot, obj.Transform.Parent);
        // Make places the object at (2, 1, 2), so a zero local position can only come from the
        // pick-up moving it into the slot.
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        Assert.Same(obj, interactor.CurrentObject);
        Assert.Equal(CollectableObjectState.Picked, obj.CurrentState);
    }

    [Fact]
    public void Cleaning_tools_split_the_mop_and_the_bucket_between_his_hands()
    {
        var tools = stage.Scene.Create("Tools");
        var mop = tools.AddChild("Mop").Transform;
        var bucket = tools.AddChild("Bucket").Transform;
        // Both containers start as the tools' own transform, so the hand slots found as parents
        // below must have been set by the pick-up.
        var cleanUp = tools.Add(new CleanUpTools { Mop = mop, Bucket = bucket, BucketContainer = tools.Transform, MopContainer = tools.Transform });
        interactor.PickUpObject(cleanUp);
        Assert.Same(Slots.MopContainer, mop.Parent);
        Assert.Same(Slots.BucketContainer, bucket.Parent);
        // The root object travels with the bucket, and just the mop is split off to the other
        // hand.
        Assert.Same(Slots.BucketContainer, cleanUp.Transform.Parent);
        Assert.Equal(CollectableObjectState.Picked, cleanUp.CurrentState);
    }

    [Fact]
    public void Switched_off_he_drops_what_he_holds_and_his_markers_go()
    {
        var ball = Make<Ball>();
        interactor.PickUpObject(ball);
        // The ball stays in his hands while he asks for a book, so one switch-off has to clear a
        // held object and a pending want together.
        interactor.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(new DialogueData(), ExpectedObject.Book));
        interactor.PerformAction();
        Assert.True(interactor.OffScreenTarget.IsVisible);
        Assert.True(interactor.DialogueOffScreenTarget.IsVisible);

        interactor.GameObject.SetActive(false);
        Assert.False(interactor.OffScreenTarget.IsVisible);
        Assert.False(interactor.DialogueOffScreenTarget.IsVisible);
        // The check rules out Picked without naming the state a dropped object ends in.
        Assert.NotEqual(CollectableObjectState.Picked, ball.CurrentState);
    }

    [Fact]
    public void A_want_without_a_dialogue_leaves_him_his_own_and_clearing_his_own_gives_back_the_default()
    {
        var own = new DialogueData { PrisonerReplica = new LocalizedString("Dialogues", "Own") };
        interactor.SetDialogueData(own);
        // DialogueData is left unset here, which is the case under test: the want must not replace
        // the line set just before it.
        interactor.SetInteractionData(new PrisonerInteractionData { InterType = PrisonerInteractionData.InteractionType.ExpectedObject, ExpectedObject = ExpectedObject.Book });
        Assert.Same(own, interactor.GetDialogueData());
        interactor.SetDialogueData(null);
        Assert.Same(interactor.DefaultDialogueData, interactor.GetDialogueData());
    }

    /// <summary>
    /// Builds a pickable of the given kind beside the prisoner. The rigidbody and collider are
    /// added before the pickable, and Init is called by hand once all three are on the object.
    /// </summary>
    private T Make<T>()
        where T : PickableObject, new()
    {
        var thing = stage.Scene.Create(typeof(T).Name);
        thing.Transform.Position = new Vector3(2f, 1f, 2f);
        thing.Add(new Rigidbody { IsKinematic = true });
        thing.Add(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) });
        var pickable = thing.Add(new T());
        pickable.Init();
        return pickable;
    }
}
