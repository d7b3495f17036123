using System.Numerics;
using Turnkey.Engine.Input;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Content.Screens.Popovers;
using Turnkey.Game.Configs.Dialogue;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens;

/// <summary>
/// The game's HUD, dialogue panel and defeat popover laid over the interface test screen with sample wording, for
/// judging their look without a prison around them: F3 steps through the HUD, the HUD in a fight, the dialogue and
/// the defeat popover, and back to the test screen.
/// </summary>
public static class GameScreensSample
{
    public const Key NextKey = Key.F3;

    /// <summary>Over the test screen's own controls, under the game's screens.</summary>
    private const int BackdropOrder = 1;

    private const int SampleDaysLeft = 3;
    private const int SampleHealth = 35;
    private const int SampleMaxHealth = 100;

    private static readonly Color32 Backdrop = Color32.Hex("#9DB7A8");

    /// <summary>Where a sample prisoner stands before the test screen's camera, a little to the left.</summary>
    private static readonly Vector3 SpeakerPlace = new(-2.2f, 0.4f, 6f);

    public static void Build(Scene scene)
    {
        var backdrop = scene.CreateCanvas("Sample Backdrop", BackdropOrder);
        backdrop.RectTransform.CreateChild("Wall").Stretch().GameObject.Add(new Image { Color = Backdrop, RaycastTarget = false });
        var hud = HudScreen.Build(scene);
        hud.Animator.Init();
        var dialogue = DialogueScreen.Build(scene);
        var defeat = DefeatPopoverScreen.Build(scene).Popover;
        defeat.Init(hud);
        var speaker = scene.Create("Sample Speaker");
        speaker.Transform.Position = SpeakerPlace;
        var bubble = speaker.Add(new DialogueOffScreenTarget());
        var switcher = scene.Create("Sample Switcher").Add(new Switcher { Backdrop = backdrop.GameObject, Hud = hud, Dialogue = dialogue, Defeat = defeat, Speaker = bubble });
        switcher.ShowNone();
    }

    private static DialogueData SampleStep() => new()
    {
        ShowClose = true,
        Options =
        [
            new DialogueOption { Text = new LocalizedString("Dialogues", "Sure"), Result = OptionResult.AcceptTask },
            new DialogueOption { Text = new LocalizedString("Dialogues", "Tell Me More"), Result = OptionResult.NextDialogueData },
            new DialogueOption { Text = new LocalizedString("Dialogues", "Not Now"), Result = OptionResult.CloseDialog },
        ],
    };

    /// <summary>Steps through the samples on its key.</summary>
    private sealed class Switcher : Component
    {
        private int page;

        public required GameObject Backdrop { get; init; }

        public required GUIHUDView Hud { get; init; }

        public required GUIDialogueView Dialogue { get; init; }

        public required GUIDefeatPopover Defeat { get; init; }

        public required DialogueOffScreenTarget Speaker { get; init; }

        public void ShowNone()
        {
            Backdrop.SetActive(false);
            Hud.GameObject.SetActive(false);
            Dialogue.GameObject.SetActive(false);
            if (Defeat.GameObject.ActiveSelf)
            {
                Defeat.Hide(null);
            }
        }

        protected override void Update()
        {
            if (!Input.GetKeyDown(NextKey))
            {
                return;
            }

            page = (page + 1) % 5;
            switch (page)
            {
                case 1:
                    ShowHud(PlayerInteractionType.Regular, InteractionIcon.Talk);
                    Speaker.ShowDialogue(new DialogueData { PrisonerReplica = new LocalizedString("Dialogues", "Default Line") }, autohide: false);
                    break;
                case 2:
                    Speaker.HideDialogue();
                    ShowHud(PlayerInteractionType.Combat, InteractionIcon.None);
                    break;
                case 3:
                    ShowDialogue();
                    break;
                case 4:
                    Dialogue.GameObject.SetActive(false);
                    ShowHud(PlayerInteractionType.Combat, InteractionIcon.None);
                    Defeat.Show(null);
                    break;
                default:
                    ShowNone();
                    break;
            }
        }

        private void ShowDialogue()
        {
            Hud.SetHUDHidden(true, false);
            Dialogue.GameObject.SetActive(true);
            Dialogue.Content.SetActive(true);
            Dialogue.SetData(SampleStep(), null);
            var name = new LocalizedString("Prisoners", "Frankie Two Spoons").GetLocalizedString();
            Dialogue.NameText.Value = name;
            Dialogue.ReplicaText.Value = new LocalizedString("Dialogues", "Want Book").GetLocalizedString(name, SampleDaysLeft);
            Dialogue.ReplicaAnimator.SetVisible(true, false, null);
        }

        private void ShowHud(PlayerInteractionType type, InteractionIcon icon)
        {
            Backdrop.SetActive(true);
            Hud.GameObject.SetActive(true);
            Hud.SetHUDHidden(false, false);
            var view = Hud.InteractionView;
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
