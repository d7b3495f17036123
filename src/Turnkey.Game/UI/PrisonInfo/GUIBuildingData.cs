using Turnkey.Engine.Localization;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Turnkey.Game.UI.PrisonInfo;

/// <summary>What one card of the prison's building programme shows.</summary>
public readonly record struct GUIBuildingData(Color32 Background, Color32 Circle, Sprite? Building, LocalizedString LocalizedName, string Price, string Index, string Name);
