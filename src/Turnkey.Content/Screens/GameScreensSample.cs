/*
 * Builds sample instances of the game's screens in a given scene and flips between them with one
 * key. Build creates the screens and the marker objects, then hands them all to a single Switcher
 * component, which holds the current page number and reacts to the key in its Update. Pages are
 * not independent: each case in the switch undoes some of what the previous one turned on and
 * relies on the rest staying as it was. Inserting, removing or reordering a page therefore means
 * checking the cleanup in its neighbours and in ShowNone.
 */
using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Content.People;
using Halvane.Services;
using Halvane.Services.Ads;
using Turnkey.Content.Screens.HouseAds;
using Turnkey.Content.Screens.Popovers;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Player.Trays;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens;

/// <summary>
/// The game's HUD, dialogue panel and defeat popover laid over the interface test screen with sample wording, for
/// judging their look without a prison around them: F3 steps through the HUD (with a canteen order and markers over
/// sample objects, one of them off to the right and one behind the camera, and the ad banner), the HUD in a fight (with the fight warning
/// and a fighter's marker), the dialogue, the defeat popover and a house ad, and back to the test screen.
/// </summary>
public static class GameScreensSample
{
    public const Key NextKey = Key.F3;

    /// <summary>Over the test screen's own controls, under the game's screens.</summary>
    private const int BackdropOrder = 1;

    /// <summary>
    /// Feeds both the HUD's days-left label and the prisoner's line in the dialogue, so the two
    /// samples agree.
    /// </summary>
    private const int SampleDaysLeft = 3;
    private const int SampleHealth = 35;
    private const int SampleMaxHealth = 100;

    private static readonly Color32 Backdrop = Color32.Hex("#9DB7A8");

    /// <summary>The ad network's banner as the game's settings have it.</summary>
    private const int SampleBannerWidth = 320;

    /// <summary>Where a sample prisoner stands before the test screen's camera, a little to the left.</summary>
    private static readonly Vector3 SpeakerPlace = new(-2.2f, 0.4f, 6f);

    /// <summary>A lock to the right of the middle, a build pin low on the left, a prisoner with a task far to the right, one behind the camera.</summary>
    private static readonly Vector3 LockPlace = new(3.2f, 0.6f, 7f);
    private static readonly Vector3 PinPlace = new(-4.5f, -1.6f, 8f);
    private static readonly Vector3 TaskPlace = new(14f, 1f, 3f);
    private static readonly Vector3 BehindPlace = new(-3f, 0f, -6f);
    /// <summary>
    /// Kept apart from the four places above because the fighter is shown on the fight page, while
    /// the others belong to the first HUD page.
    /// </summary>
    private static readonly Vector3 FighterPlace = new(3.6f, -0.6f, 5f);
    private const int FighterHealth = 60;

    /// <summary>
    /// Creates everything once; later key presses toggle, fill and refill these same objects. The
    /// caller needs to keep nothing, since the Switcher added to the scene holds the references.
    /// </summary>
    public static void Build(Scene scene)
    {
        var backdrop = scene.CreateCanvas("Sample Backdrop", BackdropOrder);
        // With RaycastTarget off, the plain wall does not take pointer hits itself.
        backdrop.RectTransform.CreateChild("Wall").Stretch().GameObject.Add(new Image { Color = Backdrop, RaycastTarget = false });
        var hud = HudScreen.Build(scene);
        hud.Animator.Init();
        var dialogue = DialogueScreen.Build(scene);
        var defeat = DefeatPopoverScreen.Build(scene).Popover;
        // The popover gets the HUD here, ahead of the page that calls Show on it.
        defeat.Init(hud);
        // Registers the posters under the resource names that ShowHouseAd later looks up; without
        // this step that lookup would have no poster from here to find.
        HouseAdPictures.Install();
        var houseAd = HouseAdWindowScreen.Build(scene).Window;
        houseAd.GameObject.SetActive(false);
        var speaker = scene.Create("Sample Speaker");
        speaker.Transform.Position = SpeakerPlace;
        var bubble = speaker.Add(new DialogueOffScreenTarget());
        // The switcher sits on an object of its own, which ShowNone does not deactivate along with
        // the screens. Its required properties, markers included, are all filled before Add
        // receives it.
        var switcher = scene.Create("Sample Switcher").Add(new Switcher
        {
            Backdrop = backdrop.GameObject,
            Hud = hud,
            Dialogue = dialogue,
            Defeat = defeat,
            HouseAd = houseAd,
            Speaker = bubble,
            Marked =
            [
                Target(scene, "Sample Lock", LockPlace, new ObjectOffScreenTarget { Type = ObjectOffscreenIconType.Lock }),
                Target(scene, "Sample Pin", PinPlace, new BuildingObjectOffScreenTarget()),
                Target(scene, "Sample Task", TaskPlace, new PrisonerOffScreenTarget()),
                Target(scene, "Sample Behind", BehindPlace, new PrisonerOffScreenTarget()),
            ],
            Fighter = Target(scene, "Sample Fighter", FighterPlace, new PrisonerOffScreenTarget()),
        });
        // Page starts at 0, which is the page ShowNone draws, so the first key press leads to page
        // 1.
        switcher.ShowNone();
    }

    /// <summary>
    /// Creates a named object at the given place and attaches the marker to it. The generic return
    /// keeps the marker's own type, which lets Fighter be stored as a PrisonerOffScreenTarget and
    /// given combat state and health.
    /// </summary>
    private static T Target<T>(Scene scene, string name, Vector3 place, T target)
        where T : OffScreenTarget
    {
        var holder = scene.Create(name);
        holder.Transform.Position = place;
        return holder.Add(target);
    }

    /// <summary>A wish as prisoners really ask it, with its first line shown so the sample is the same every time.</summary>
    private static DialogueData SampleStep() => PrisonerLines.Book.Opening;

    /// <summary>The sample order's task, which nothing fills.</summary>
    private sealed class NoTask : IFoodTaskController
    {
        /// <summary>
        /// One shared instance is enough, as the class has no state and both of its callbacks do
        /// nothing.
        /// </summary>
        public static readonly NoTask Instance = new();

        public void OnFoodTaskDataChanged(IReadOnlyList<FoodData> foodsData)
        {
        }

        public void SetFoodCollected(bool isCollected)
        {
        }
    }

    /// <summary>Steps through the samples on its key.</summary>
    private sealed class Switcher : Component
    {
        private int page;

        public required GameObject Backdrop { get; init; }

        public required GUIHUDView Hud { get; init; }

        public required GUIDialogueView Dialogue { get; init; }

        public required GUIDefeatPopover Defeat { get; init; }

        public required FakeAdWindow HouseAd { get; init; }

        public required DialogueOffScreenTarget Speaker { get; init; }

        public required IReadOnlyList<OffScreenTarget> Marked { get; init; }

        public required PrisonerOffScreenTarget Fighter { get; init; }

        /// <summary>
        /// Returns to the bare test screen. The speaker's bubble and the food panel are not touched
        /// here: page 2 has already turned them off by the time the cycle comes back round to 0.
        /// </summary>
        public void ShowNone()
        {
            SetMarked(false);
            Fighter.SetVisible(false);
            Backdrop.SetActive(false);
            Hud.GameObject.SetActive(false);
            Dialogue.GameObject.SetActive(false);
            // Hide is called just when the popover is active, because this method also runs at the
            // end of Build, before the popover has been shown by any page.
            if (Defeat.GameObject.ActiveSelf)
            {
                Defeat.Hide(null);
            }

            HouseAd.GameObject.SetActive(false);
            HouseAd.HideBanner();
        }

        protected override void Update()
        {
            if (!Input.GetKeyDown(NextKey))
            {
                return;
            }

            // Runs 1, 2, 3, 4, 5 and then 0: from page 5, (5 + 1) % 6 gives 0, which falls to the
            // default case.
            page = (page + 1) % 6;
            switch (page)
            {
                case 1:
                    ShowHud(PlayerInteractionType.Regular, InteractionIcon.Talk);
                    // The bubble is told not to hide itself, so it stays until page 2 calls
                    // HideDialogue.
                    Speaker.ShowDialogue(new DialogueData { PrisonerReplica = PrisonerLines.Dialogues.DefaultPrisonerReplica.PrisonerReplica }, autohide: false);
                    ShowOrder();
                    SetMarked(true);
                    HouseAd.ShowBanner(Tuning.AdsTuning.Settings.BannerBackgroundColor, SampleBannerWidth);
                    break;
                case 2:
                    // Clears the banner, bubble, order and markers of page 1 before the HUD is
                    // switched to its combat look.
                    HouseAd.HideBanner();
                    Speaker.HideDialogue();
                    Hud.FoodsPanel.SetActive(false);
                    SetMarked(false);
                    ShowHud(PlayerInteractionType.Combat, InteractionIcon.None);
                    Fighter.SetInCombat(true);
                    Fighter.SetHealth(SampleMaxHealth, FighterHealth);
                    Fighter.SetVisible(true);
                    Hud.FightFightWarningView.Show();
                    break;
                case 3:
                    Fighter.SetVisible(false);
                    ShowDialogue();
                    break;
                case 4:
                    // The dialogue goes first, then ShowHud brings back the HUD that ShowDialogue
                    // had hidden.
                    Dialogue.GameObject.SetActive(false);
                    ShowHud(PlayerInteractionType.Combat, InteractionIcon.None);
                    Defeat.Show(null);
                    break;
                case 5:
                    // The backdrop and the combat HUD stay on behind the ad until ShowNone turns
                    // them off.
                    Defeat.Hide(null);
                    ShowHouseAd();
                    break;
                default:
                    ShowNone();
                    break;
            }
        }

        private void ShowHouseAd()
        {
            // A view wider than tall takes the landscape cut; a square one, with an aspect of
            // exactly 1, takes the portrait cut.
            var cut = Screen.Aspect > 1f ? SelfAdImageSettings.IMAGE_HORIZONTAL : SelfAdImageSettings.IMAGE_VERTICAL;
            var ad = HouseAdPictures.Ads[0];
            // The name must match the one Install builds: folder, slash, cut. If no sprite comes
            // back, the page opens no ad and raises no error here.
            if (HalvaneResources.LoadSprite(ad.GameFolderName + "/" + cut) is { } poster)
            {
                HouseAd.ShowFakeAd(poster, ad.ApplicationIdentifier);
            }
        }

        private void SetMarked(bool isVisible)
        {
            foreach (var target in Marked)
            {
                target.SetVisible(isVisible);
            }
        }

        private void ShowOrder()
        {
            // Mixes progress states in one order: meat made with 2 and a current count of 1,
            // fruits with no count set, and bakes with 1 of 1. The same array goes to the panel
            // and into the task data.
            FoodData[] order = [new(FoodType.Meat, 2) { CurrentCount = 1 }, new(FoodType.Fruits, 1), new(FoodType.Bakes, 1) { CurrentCount = 1 }];
            Hud.FoodsPanel.SetTaskData(order, new FoodTaskData { FoodTaskController = NoTask.Instance, FoodsData = order, PrisonerName = "Frankie" });
            Hud.FoodsPanel.SetActive(true);
        }

        private void ShowDialogue()
        {
            Hud.SetHUDHidden(true, false);
            Dialogue.GameObject.SetActive(true);
            Dialogue.Content.SetActive(true);
            Dialogue.SetData(SampleStep(), null);
            // The name and the line are written after SetData, so these texts are the last ones
            // set. The name is passed to the line as its first format argument and the days left
            // as its second.
            var name = new LocalizedString("Prisoners", "Frankie Two Spoons").GetLocalizedString();
            Dialogue.NameText.Value = name;
            Dialogue.ReplicaText.Value = SampleStep().PrisonerReplica.GetLocalizedString(name, SampleDaysLeft);
            Dialogue.ReplicaAnimator.SetVisible(true, false, null);
        }

        private void ShowHud(PlayerInteractionType type, InteractionIcon icon)
        {
            Backdrop.SetActive(true);
            Hud.GameObject.SetActive(true);
            Hud.SetHUDHidden(false, false);
            var view = Hud.InteractionView;
            // One flag drives the opposite halves of the HUD: days left appear outside a fight,
            // the combat view during one. Health is set either way, and the three buttons are each
            // told the interaction type.
            var isFight = type == PlayerInteractionType.Combat;
            view.SetInteractionData(type, icon, new LocalizedString("Prisoners", "Frankie Two Spoons"));
            view.SetDaysLeftData(!isFight, SampleDaysLeft.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Hud.CombatView.GameObject.SetActive(isFight);
            Hud.CombatView.SetHealth(SampleHealth, SampleMaxHealth);
            foreach (var button in new[] { Hud.ActionButton, Hud.DropButton, Hud.FightButton })
            {
                button.ChangeStatus(type);
            }
        }
    }
}
