namespace Turnkey.Content.People;

/// <summary>
/// The measures of one head shape, in metres: width, height from the shoulders and depth, with its face always
/// at the same place so that eyes, brows, nose and mouth fit every head. Hair is modelled on the middle head
/// and fitted to the others.
/// </summary>
public sealed record PrisonerFigureHead(string Name, float Width, float Height, float Depth, float Bevel, float JawWidth)
{
    /// <summary>The head every haircut is modelled on.</summary>
    public static readonly PrisonerFigureHead Reference = new("Muscle", 0.43f, 0.46f, 0.4f, 0.06f, 0.45f);

    public static readonly PrisonerFigureHead Fat = new("Fat", 0.5f, 0.44f, 0.42f, 0.09f, 0.52f);

    public static readonly PrisonerFigureHead Muscle = Reference;

    public static readonly PrisonerFigureHead Thin = new("Thin", 0.36f, 0.5f, 0.38f, 0.07f, 0.3f);
}
