using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Halvane.Services.Ads;
using Strivo;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;
using Turnkey.Game.Day;
using Turnkey.Game.Hud;
using Turnkey.Game.Player.Interaction;
using Turnkey.Game.Prisoners;
using Turnkey.Game.UI;
using Turnkey.Game.UI.Tutorial;

namespace Turnkey.Desktop;

/// <summary>
/// Prints, every half second, one line of what the screen shows the player, for a script that drives the window:
/// where the guard stands and looks, the name under the dot, the day's stage, the selected task and its steps, the
/// things the HUD marks and where they stand, the buttons of whatever panel is up with where to click them, and the
/// chief's card while he speaks. It only reads; the game runs exactly as it would without it.
/// </summary>
internal sealed class GuardEcho(EngineLoop loop)
{
    /// <summary>Every line starts with this, so a script can tell them from the game's other output.</summary>
    public const string LinePrefix = "guard ";

    private const double EverySeconds = 0.5;
    private const float RadiansToDegrees = 180f / MathF.PI;

    // Names are printed as they read (curly quotes and all) rather than escaped, for a person reading along.
    private static readonly JsonWriterOptions Written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ArrayBufferWriter<byte> buffer = new();
    private double nextAt;

    /// <summary>Prints the line if it is due; called once a frame, after the frame's step.</summary>
    public void EchoIfDue()
    {
        if (Time.UnscaledTime < nextAt || loop.Scenes.Find<Player>() is not { } guard)
        {
            return;
        }

        nextAt = Time.UnscaledTime + EverySeconds;
        buffer.Clear();
        using (var json = new Utf8JsonWriter(buffer, Written))
        {
            json.WriteStartObject();
            json.WriteNumber("t", Math.Round(Time.UnscaledTime, 2));
            WritePoint(json, "at", guard.Transform.Position);
            WriteLook(json);
            json.WriteString("aim", AimLabel());
            WriteAimFigures(json);
            json.WriteString("stage", loop.Scenes.Find<PrisonDayController>()?.CurrentStage?.StageID ?? "");
            WriteTasks(json);
            WriteMarks(json);
            WritePanel(json);
            WriteChiefCard(json);
            json.WriteEndObject();
        }

        Console.WriteLine(LinePrefix + Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    private static void WriteLook(Utf8JsonWriter json)
    {
        var forward = Camera.Main?.Transform.Forward ?? Vector3.UnitZ;
        json.WriteNumber("yaw", Round(MathF.Atan2(forward.X, forward.Z) * RadiansToDegrees));
        json.WriteNumber("pitch", Round(-MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * RadiansToDegrees));
    }

    /// <summary>The words under the dot, or nothing while they are not shown.</summary>
    private string AimLabel() =>
        loop.Scenes.Find<GUIInteractionView>() is { } view && view.Label.GameObject.ActiveInHierarchy ? view.Label.Value : "";

    /// <summary>
    /// The figures beside the dot, each empty while its box is hidden: a prisoner's days left and a pickup's reward,
    /// which stand in place of the words for those two.
    /// </summary>
    private void WriteAimFigures(Utf8JsonWriter json)
    {
        var view = loop.Scenes.Find<GUIInteractionView>();
        json.WriteString("days", view is { DaysLeftBox.ActiveInHierarchy: true } ? view.DaysLeftText.Value : "");
        json.WriteString("reward", view is { MoneyBox.ActiveInHierarchy: true } ? view.MoneyText.Value : "");
    }

    /// <summary>The cards down the left and, under the selected one, its steps: done, the one to do now, or to come.</summary>
    private void WriteTasks(Utf8JsonWriter json)
    {
        var tasks = loop.Scenes.Find<GUITasksView>();
        json.WriteStartArray("cards");
        foreach (var card in tasks?.TaskViews ?? [])
        {
            if (card.PrisonTask is { } task && card.GameObject.ActiveInHierarchy)
            {
                json.WriteStartObject();
                json.WriteString("task", task.GetTitleText());
                json.WriteBoolean("selected", card == tasks!.SelectedTaskView);
                WriteClickPoint(json, card.Rect);
                json.WriteEndObject();
            }
        }

        json.WriteEndArray();
        var tooltip = tasks?.TooltipView;
        json.WriteString("task", tooltip is { IsVisible: true } ? tooltip.TaskName.Value : "");
        json.WriteStartArray("steps");
        if (tooltip is { IsVisible: true })
        {
            foreach (var row in tooltip.Rows)
            {
                json.WriteStartObject();
                json.WriteString("step", row.StepName.Value);
                json.WriteString("state", row.IsCompleted ? "done" : row.IsCurrent ? "now" : "later");
                json.WriteEndObject();
            }
        }

        json.WriteEndArray();
    }

    /// <summary>Each thing the HUD marks now, by the name the dot would show on it, and where it stands.</summary>
    private void WriteMarks(Utf8JsonWriter json)
    {
        json.WriteStartArray("marks");
        foreach (var marker in loop.Scenes.Find<GUIOffScreenMarkers>()?.Markers ?? [])
        {
            if (marker.Target is { } target && target.Exists() && target.IsVisible && target.GameObject.ActiveInHierarchy)
            {
                json.WriteStartObject();
                json.WriteString("name", NameOf(target));
                WritePoint(json, "at", target.Transform.Position);
                json.WriteEndObject();
            }
        }

        json.WriteEndArray();
    }

    private static string NameOf(OffScreenTarget target)
    {
        if (target.GameObject.GetComponentInParent<Prisoner>() is { } prisoner)
        {
            return prisoner.Name.GetLocalizedString();
        }

        // A marked holder (a shelf, a stack) is named by the things on it that the dot can rest on.
        var named = target.GameObject.GetComponentInParent<IInteractableObject>()
            ?? (target.Transform.Parent ?? target.Transform).GameObject.GetComponentsInChildren<IInteractableObject>().FirstOrDefault();
        return named?.Title.GetLocalizedString() is { Length: > 0 } title ? title : target.GameObject.Name;
    }

    /// <summary>The panel that takes clicks now (the advertisement, a popover or a dialogue) and its buttons.</summary>
    private void WritePanel(Utf8JsonWriter json)
    {
        var panel = ShownPanel();
        json.WriteString("panel", panel?.GameObject.Name ?? "");
        json.WriteStartArray("buttons");
        if (panel is not null)
        {
            foreach (var (button, caption) in CaptionedButtons.Of(panel))
            {
                if (button.GameObject.ActiveInHierarchy)
                {
                    json.WriteStartObject();
                    json.WriteString("text", caption);
                    WriteClickPoint(json, button.RectTransform);
                    json.WriteEndObject();
                }
            }
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// The chief's card while it is up: the line it shows and whether its hint to tap on is out, for the card holds
    /// the game up until it is tapped away as much as any panel does.
    /// </summary>
    private void WriteChiefCard(Utf8JsonWriter json)
    {
        var card = loop.Scenes.Find<GUIChiefTutorialView>();
        var isUp = card is { IsShown: true } && card.Content.ActiveInHierarchy;
        json.WriteString("chief", isUp ? card!.StepText.Value : "");
        json.WriteBoolean("chiefTap", isUp && card!.TapToContinueView.ActiveInHierarchy);
    }

    private Component? ShownPanel()
    {
        if (loop.Scenes.Find<FakeAdWindow>(includeInactive: true) is { } ad && ad.GameObject.ActiveInHierarchy)
        {
            return ad;
        }

        foreach (var popover in loop.Scenes.FindAll<GUIPopover>(includeInactive: true))
        {
            if (popover.IsShown && popover.PopoverCanvas.GameObject.ActiveInHierarchy)
            {
                return popover;
            }
        }

        return loop.Scenes.Find<GUIDialogueView>() is { IsOpen: true } dialogue ? dialogue : null;
    }

    /// <summary>The middle of an element in window pixels from the top left, as a pointer tool counts them.</summary>
    private static void WriteClickPoint(Utf8JsonWriter json, RectTransform rect)
    {
        var middle = rect.WorldRect.Center;
        json.WriteNumber("x", MathF.Round(middle.X));
        json.WriteNumber("y", MathF.Round(Screen.Height - middle.Y));
    }

    private static void WritePoint(Utf8JsonWriter json, string name, Vector3 point)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Round(point.X));
        json.WriteNumberValue(Round(point.Y));
        json.WriteNumberValue(Round(point.Z));
        json.WriteEndArray();
    }

    private static double Round(float value) => Math.Round(value, 2);
}
