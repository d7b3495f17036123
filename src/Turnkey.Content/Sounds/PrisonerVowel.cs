namespace Turnkey.Content.Sounds;

/// <summary>A mouth shape a prisoner's voice can take; a hum keeps the mouth shut.</summary>
public enum PrisonerVowel
{
    Ah,
    Oh,
    Oo,
    Uh,
    Eh,
    Ee,
    Hum,
}
