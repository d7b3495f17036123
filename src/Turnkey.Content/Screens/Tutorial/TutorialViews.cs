using Turnkey.Game.UI.Tutorial;

namespace Turnkey.Content.Screens.Tutorial;

/// <summary>The handles of the tutorial's screens: the chief's card and the pointing hand.</summary>
public sealed record TutorialViews(GUIChiefTutorialView Chief, GUIHandTutorialView Hand);
