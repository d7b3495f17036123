using Turnkey.Engine.Animation;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Content.People;

/// <summary>The handles of a prisoner's body that his template wires.</summary>
internal sealed record PrisonerTemplateBody(
    Animator Animator,
    IPrisonerFigure Figure,
    IReadOnlyDictionary<string, PrisonerSkinPart> Parts,
    IReadOnlyDictionary<string, Material> Materials,
    IReadOnlyDictionary<string, Transform> Slots,
    Transform DefaultAim,
    Transform SittingAim,
    Transform LayingAim,
    Transform DefeatedAim,
    IReadOnlyList<Transform> Fists,
    IReadOnlyList<Transform> HitPoints,
    IReadOnlyList<Transform> PoisonPoints,
    Transform SleepPoint,
    Transform SplashPoint,
    Transform OverHead);
