using Turnkey.Engine.Localization;
using Turnkey.Engine.UI;

namespace Turnkey.Game.Configs;

/// <summary>One building of the prison: its identity in saved games, its price, kind and wording.</summary>
public sealed class BuildingConfig
{
    /// <summary>The key stored in the saved game; unique among buildings.</summary>
    public required string Id { get; init; }

    public Sprite? Icon { get; init; }

    public LocalizedString BuildingPinText { get; init; }

    public LocalizedString LocalizedName { get; init; }

    /// <summary>For logs.</summary>
    public string Name { get; init; } = "";

    public int Price { get; init; }

    public BuildingsType Type { get; init; }

    public override string ToString() => Name.Length > 0 ? Name : Id;
}
