/*
 * Puts a prisoner into a running game without the day's own routine: InFrontOfGuard works out a
 * spot and a facing from the guard's position and the camera's heading, and Make registers a
 * record and builds the prisoner from the template with it.
 */
using System.Numerics;
using Turnkey.Content.People;
using Turnkey.Content.Tuning;
using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Saving;

namespace Turnkey.Tests.Scenarios;

/// <summary>Puts prisoners made from the game's template into a running game, each with his own saved record.</summary>
internal static class PrisonerInGame
{
    /// <summary>A prisoner standing <paramref name="distance"/> metres ahead of the guard, facing him.</summary>
    public static Prisoner InFrontOfGuard(GameRun game, int id, LocalizedString name, float distance = 1.5f, int daysLeft = 3)
    {
        var guard = game.Find<Strivo.Player>().Transform;
        var eye = Camera.Main!.Transform;
        // The camera's pitch is dropped before normalizing, so the distance is measured along the
        // floor. The camera must not look straight up or down, which would leave no heading to
        // normalize.
        var ahead = Vector3.Normalize(new Vector3(eye.Forward.X, 0f, eye.Forward.Z));
        var feet = guard.Position + (ahead * distance);
        var facing = Turnkey.Engine.Mathematics.Rotations.LookRotation(-ahead);
        return Make(game, id, name, feet, facing, daysLeft);
    }

    public static Prisoner Make(GameRun game, int id, LocalizedString name, Vector3 feet, Quaternion facing, int daysLeft = 3)
    {
        var data = game.Find<DataProvider>();
        var record = new PrisonerData { ID = id, Name = name, DaysLeft = daysLeft, IsAccepted = true };
        // The record joins the provider before Init receives both of them.
        data.AddPrisonerData(record);
        var prisoner = PrisonerTemplate.Template.Instantiate(game.Scene, feet, facing).RequireComponent<Prisoner>();
        prisoner.Init(PrisonerTuning.Config, data, record, null, 0, null, game.Find<PrisonerBehaviorsFactory>(), game.Find<DialogueController>());
        return prisoner;
    }
}
