using Turnkey.Engine.Localization;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Game.Saving;

/// <summary>One prisoner the prison holds, in a cell or waiting for admission.</summary>
public sealed class PrisonerData
{
    public int ID;
    public LocalizedString Name;

    /// <summary>Days until release; one less after each completed day.</summary>
    public int DaysLeft;
    public bool IsAccepted;
    public PrisonerSkin Skin = new(default, default, default, default, default, false, default, default);
}
