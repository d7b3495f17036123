namespace Turnkey.Content.People;

/// <summary>
/// The measures of one build of prisoner, in metres: how broad his shoulders and waist are, how deep his chest,
/// how far his belly sticks out and how thick his limbs, and the range of heights a man of that build has.
/// </summary>
public sealed record PrisonerFigureBuild(
    string Name,
    float ShoulderHalf,
    float WaistHalf,
    float DepthHalf,
    float Belly,
    float ArmHalf,
    float ThighHalf,
    float ShinHalf,
    float ShortestHeight,
    float TallestHeight)
{
    public static readonly PrisonerFigureBuild Fat = new("Fat", 0.235f, 0.27f, 0.15f, 0.08f, 0.062f, 0.092f, 0.075f, 0.94f, 0.99f);

    public static readonly PrisonerFigureBuild Muscle = new("Muscle", 0.26f, 0.19f, 0.135f, 0f, 0.07f, 0.085f, 0.07f, 0.97f, 1.03f);

    public static readonly PrisonerFigureBuild Thin = new("Thin", 0.19f, 0.165f, 0.11f, 0f, 0.046f, 0.066f, 0.056f, 1f, 1.05f);
}
