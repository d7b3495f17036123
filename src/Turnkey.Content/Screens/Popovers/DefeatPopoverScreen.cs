using System.Numerics;
using Turnkey.Engine.Audio;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Text;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Layout;
using Turnkey.Engine.UI.Widgets;
using Turnkey.Content.Tuning;
using Turnkey.Game.Configs.Animation;
using Turnkey.Game.Sound;
using Turnkey.Game.UI;

namespace Turnkey.Content.Screens.Popovers;

/// <summary>The handles of the built defeat popover.</summary>
public sealed record DefeatPopoverParts(GUIDefeatPopover Popover, Button Recover, Button Defeat);

/// <summary>
/// The popover over the beaten guard: a light panel over a reddened view with a heading, a line that says what
/// happened, and the two ways back on his feet, getting up on the spot in green and waking in the cells below it.
/// It fades in and out and starts hidden.
/// </summary>
public static class DefeatPopoverScreen
{
    /// <summary>Above the HUD, the dialogue and the touch controls.</summary>
    public const int SortOrder = 50;

    /// <summary>The view behind is reddened: he has been beaten.</summary>
    private static readonly PopoverLook Look = PopoverLook.Announcing with { Dimming = new(60, 12, 16, 130) };

    public static DefeatPopoverParts Build(Scene scene)
    {
        var (canvas, root, animator, panel) = ScreenKit.Popover(scene, "Defeat Popover", SortOrder, Look);

        ScreenKit.Announcement(panel, HudIcons.KnockedOut, ScreenColors.Danger, ScreenWords.DefeatHeading.GetLocalizedString(), ScreenWords.DefeatLine.GetLocalizedString());

        var (recover, _) = ScreenKit.Button(panel, "Recover", ScreenWords.Recover.GetLocalizedString(), ScreenColors.Success);
        ScreenKit.RowHeight(recover.RectTransform, ScreenKit.ControlHeight);
        var (defeat, _) = ScreenKit.Button(panel, "Defeat", ScreenWords.Defeat.GetLocalizedString(), ScreenColors.Accent);
        ScreenKit.RowHeight(defeat.RectTransform, ScreenKit.ControlHeight);

        root.GameObject.Add(new AudioSource { SpatialBlend = 0f });
        var sound = root.GameObject.Add(new SFXAudioSource { ConfigName = SoundTuning.DefeatSting, AudioType = SFXAudioType.GUI });
        var popover = root.GameObject.Add(new GUIDefeatPopover
        {
            PopoverCanvas = canvas,
            Animator = animator,
            RecoverButton = recover,
            DefeatButton = defeat,
            DefeatAudioSource = sound,
        });

        root.GameObject.SetActive(false);
        canvas.Enabled = false;
        return new DefeatPopoverParts(popover, recover, defeat);
    }
}
