namespace Turnkey.Content.Sounds;

/// <summary>
/// One syllable of a prisoner's voice: when it starts and how long it lasts, in seconds, the vowel it glides
/// between and the pitch it glides between, in hertz. A hummed syllable opens from a closed mouth, as "m" does.
/// </summary>
public sealed record PrisonerVoiceSyllable(
    float Start,
    float Length,
    PrisonerVowel From,
    PrisonerVowel To,
    float PitchFrom,
    float PitchTo,
    bool Hummed = false);
