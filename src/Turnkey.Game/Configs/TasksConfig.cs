/*
 * Gathers one TaskConfig for each kind of task under a fixed property, so code picks a kind by
 * naming the property and there is no key to look up or miss. Since the properties are required
 * and init-only, an object initializer that leaves one out does not compile, and none can be
 * reassigned afterwards.
 */
namespace Turnkey.Game.Configs;

/// <summary>The configuration of every kind of task.</summary>
public sealed class TasksConfig
{
    public required TaskConfig StartDayTaskConfig { get; init; }

    public required TaskConfig TransferToYardTaskConfig { get; init; }

    public required TaskConfig AcceptTaskConfig { get; init; }

    public required TaskConfig ReleaseTaskConfig { get; init; }

    public required TaskConfig HealUpTaskConfig { get; init; }

    public required TaskConfig ReadeTaskConfig { get; init; }

    public required TaskConfig GuitarTaskConfig { get; init; }

    public required TaskConfig ToiletTaskConfig { get; init; }

    /// <summary>
    /// IsWishTask stays false unless this config's own initializer sets it; neither the property's
    /// name nor its place here does.
    /// </summary>
    public required TaskConfig BasketballTaskConfig { get; init; }

    public required TaskConfig BarbellsTaskConfig { get; init; }

    public required TaskConfig HorizontalBarsTaskConfig { get; init; }

    public required TaskConfig PunchingBagTaskConfig { get; init; }

    public required TaskConfig ParcelTaskConfig { get; init; }

    public required TaskConfig DuelTaskConfig { get; init; }

    public required TaskConfig AppeaseTaskConfig { get; init; }

    public required TaskConfig StopCombatTaskConfig { get; init; }

    public required TaskConfig TransferToKitchenTaskConfig { get; init; }

    public required TaskConfig FeedTaskConfig { get; init; }

    public required TaskConfig TransferToCellsTaskConfig { get; init; }

    public required TaskConfig ToCellTaskConfig { get; init; }
}
