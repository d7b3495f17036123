/*
 * Follows the guard's dealings with a prisoner through the interactor: the icon shown, the handing
 * over of a book, the spoken line and the reasons that make him unavailable. xUnit creates the
 * class anew for each case, so every case gets its own stage and its own log. The log observes the
 * guard's interactor from the start and a prisoner only where a test adds it. Tests that need a
 * full hand call TakeBook after placing the prisoner, since it ends with the gaze straight ahead.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Pickables;
using Turnkey.Game.Prisoners;

namespace Turnkey.Tests.Game.Player.Interaction;

/// <summary>The guard aiming at a prisoner: what the crosshair offers, handing him what he wants, and hearing him out.</summary>
public sealed class PrisonerInteractionTests : IDisposable
{
    /// <summary>
    /// The stage's Prisoner helper removes the height, so he stands on the floor at (0, 0, 2).
    /// </summary>
    private static readonly Vector3 Ahead = new(0f, 0.9f, 2f);
    /// <summary>
    /// With x = -1.5 and z = 1.5 at eye height, the book is met by a level gaze turned 45 degrees
    /// to the left.
    /// </summary>
    private static readonly Vector3 OnTheShelf = new(-1.5f, InteractionStage.EyeHeight, 1.5f);

    private readonly InteractionStage stage = new();
    private readonly Heard heard = new();

    public PrisonerInteractionTests() => stage.Interactor.AddObserver(heard);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Only the wish for a book matches the held one; wanting something else and wanting nothing
    /// must both be refused.
    /// </summary>
    public static TheoryData<ExpectedObject, bool> BookWanted => new()
    {
        { ExpectedObject.Book, true },
        { ExpectedObject.Guitar, false },
        { ExpectedObject.None, false },
    };

    [Theory]
    [MemberData(nameof(BookWanted))]
    public void A_prisoner_takes_the_held_book_only_when_a_book_is_what_he_waits_for(ExpectedObject wanted, bool takes)
    {
        var prisoner = stage.Prisoner(Ahead);
        prisoner.AddObjectsObserver(heard);
        prisoner.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(new DialogueData(), wanted));
        var book = TakeBook();

        Assert.Same(prisoner, stage.Interactor.CurrentObject);
        // He stays selected even when he will refuse; only the icon tells the guard beforehand.
        Assert.Equal(takes ? InteractionIcon.Give : InteractionIcon.CantGive, stage.Hud.Crosshair.Icon);
        stage.Press(Key.E);

        if (takes)
        {
            Assert.Null(stage.Interactor.PickedObject);
            Assert.Same(book, prisoner.CurrentObject);
            Assert.True(book.Transform.IsChildOf(prisoner.Prisoner.Containers.BookMovingContainer));
            Assert.Equal(CollectableObjectState.Picked, book.CurrentState);
            // One log serves both observer interfaces, so the last two lines fix the order between
            // them: the prisoner's receipt comes before the guard's transfer. The earlier lines
            // come from picking up the book.
            Assert.Equal(["Prisoner received Book as Book", "given Book to Prisoner"], heard.Lines[^2..]);
            Assert.Equal("give", stage.Hands.Moves[^1]);
        }
        else
        {
            // A refusal changes nothing but the hands' move: the book stays held, the prisoner has
            // none, and no transfer is announced.
            Assert.Same(book, stage.Interactor.PickedObject);
            Assert.Null(prisoner.CurrentObject);
            Assert.Equal("wrong", stage.Hands.Moves[^1]);
            Assert.DoesNotContain(heard.Lines, l => l.StartsWith("given", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void With_empty_hands_he_can_be_talked_to_when_he_has_options_and_otherwise_says_his_line()
    {
        var prisoner = stage.Prisoner(Ahead);
        stage.Step();
        // The stage gives him a line and no options by default, so the icon offers listening.
        Assert.Equal(InteractionIcon.Listen, stage.Hud.Crosshair.Icon);

        stage.Press(Key.E);
        Assert.True(prisoner.DialogueOffScreenTarget!.IsVisible);
        Assert.Equal(new LocalizedString("UI", "ok"), prisoner.DialogueOffScreenTarget.Replica);
        // The extra 0.1 seconds carries the clock past the display time, so the check does not
        // fall on the very frame it ends.
        stage.Run(prisoner.DialogueOffScreenTarget.TimeToShow + 0.1f);
        Assert.False(prisoner.DialogueOffScreenTarget.IsVisible);

        // An extra option for everyone makes every prisoner one to talk to.
        var option = new DialogueOption { Text = new LocalizedString("UI", "accept"), Result = OptionResult.CloseDialog };
        stage.Interactor.AddDialogueOptionForAll(option);
        // The gaze has not moved, so the icon changes because the interactor works it out again
        // while the same prisoner stays selected.
        stage.Step();
        Assert.Equal(InteractionIcon.Talk, stage.Hud.Crosshair.Icon);
        stage.Interactor.RemoveDialogueOptionForAll(option);
        stage.Step();
        Assert.Equal(InteractionIcon.Listen, stage.Hud.Crosshair.Icon);
    }

    [Fact]
    public void A_prisoner_who_cannot_be_acted_on_keeps_his_marker_only_while_he_fights_and_takes_nothing()
    {
        var prisoner = stage.Prisoner(Ahead);
        // He stands at x = 3, away from the guard's line of sight, so his marker can be tested
        // while the other prisoner remains the one aimed at.
        var withMarker = stage.Prisoner(Ahead + new Vector3(3f, 0f, 0f));
        var marker = withMarker.OffScreenTarget;
        var wants = PrisonerInteractionData.DataForExpectedObject(new DialogueData(), ExpectedObject.Book);

        withMarker.SetInteractionData(PrisonerInteractionData.DataForRequiredAction(new DialogueData()));
        Assert.True(marker.ShowOffScreenIndicator);
        withMarker.SetInteractionData(wants);
        Assert.True(marker.IsVisible);
        Assert.False(marker.ShowOffScreenIndicator);
        withMarker.AddDisableReason(InteractionDataDisableReason.WatchingDuel);
        // The same reason is added twice and removed once below, after which he is interactable
        // again: reasons are held as present or absent, not counted.
        withMarker.AddDisableReason(InteractionDataDisableReason.WatchingDuel);
        Assert.False(withMarker.IsInteractable);
        Assert.False(marker.IsVisible);
        // The disable reason is still in force here, so combat alone brings the marker back.
        withMarker.SetInCombat(true);
        Assert.True(marker.IsVisible);
        withMarker.SetInCombat(false);
        withMarker.RemoveDisableReason(InteractionDataDisableReason.WatchingDuel);
        Assert.True(withMarker.IsInteractable);
        Assert.True(marker.IsVisible);

        // The guard aims at a prisoner who is out of reach of his actions: no icon, and the book stays in hand.
        prisoner.SetInteractionData(wants);
        prisoner.AddDisableReason(InteractionDataDisableReason.PlayerInCombat);
        var book = TakeBook();
        // Being unavailable does not remove him from the aim, so the key press does reach a
        // selected prisoner and is refused there.
        Assert.Same(prisoner, stage.Interactor.CurrentObject);
        Assert.Equal(InteractionIcon.None, stage.Hud.Crosshair.Icon);
        stage.Press(Key.E);
        Assert.Same(book, stage.Interactor.PickedObject);
    }

    [Fact]
    public void A_tray_is_taken_for_a_meal_only_once_its_food_is_collected()
    {
        var prisoner = stage.Prisoner(Ahead);
        prisoner.SetInteractionData(PrisonerInteractionData.DataForExpectedObject(new DialogueData(), ExpectedObject.Eat));
        var tray = stage.Scene.Create("Tray").Add(new Tray { Title = new LocalizedString("Objects", "Tray") });
        // The prisoner is asked directly, with nothing in the guard's hands, so the answer depends
        // on the tray alone. Wanting a meal is not enough until the tray is marked as collected.
        Assert.False(prisoner.CheckCanTakeObject(tray));
        tray.SetFoodCollected(true);
        Assert.True(prisoner.CheckCanTakeObject(tray));
        Assert.False(prisoner.CheckCanTakeObject(null));
    }

    /// <summary>
    /// Takes the book from the left and turns back, stepping once more so that whatever stands
    /// ahead is selected on return. The checks inside make a failed pick-up show here and not in
    /// the caller's later assertions.
    /// </summary>
    private Book TakeBook()
    {
        var book = stage.Pickable<Book>("Book", OnTheShelf);
        stage.Look(-45f);
        stage.Step();
        Assert.Same(book, stage.Interactor.CurrentObject);
        stage.Press(Key.E);
        Assert.Same(book, stage.Interactor.PickedObject);
        stage.Look(0f);
        stage.Step();
        return book;
    }

    private sealed class Heard : IPlayerObjectsInteractorObserver, IPrisonerObjectsInteractorObserver
    {
        public List<string> Lines { get; } = [];

        public void PlayerObjectsInteractorStartedObjectPicking(PlayerObjectsInteractor interactor, PickableObject obj) => Lines.Add("picking " + obj.Name);

        public void PlayerObjectsInteractorObjectPicked(PlayerObjectsInteractor interactor, PickableObject obj) => Lines.Add("picked " + obj.Name);

        public void PlayerObjectsInteractorObjectDropped(PlayerObjectsInteractor interactor, PickableObject obj) => Lines.Add("dropped " + obj.Name);

        /// <summary>
        /// The cast requires the receiver to be a prisoner; any other target would throw.
        /// </summary>
        public void PlayerObjectsInteractorObjectTransferred(PlayerObjectsInteractor interactor, PickableObject obj, IInteractableObject target) =>
            Lines.Add($"given {obj.Name} to {((PrisonerInteractor)target).Name}");

        public void PrisonerRecievedObject(PrisonerInteractor interactor, ExpectedObject expectedObject, PickableObject obj) =>
            Lines.Add($"{interactor.Name} received {obj.Name} as {expectedObject}");
    }
}
