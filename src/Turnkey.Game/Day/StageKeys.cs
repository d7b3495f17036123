namespace Turnkey.Game.Day;

/// <summary>The keys the saved day names its stages by.</summary>
public static class StageKeys
{
    public const string StartDay = "start_day_stage";
    public const string AcceptPrisoners = "accept_prisoners_stage";
    public const string ReleasePrisoners = "release_prisoners_stage";
    public const string Walk = "walk_stage";
    public const string FeedPrisoners = "feed_prisoners_stage";
    public const string ToCell = "to_cell_stage";

    /// <summary>A second walk after the canteen, which leaves the time of day as it is.</summary>
    public const string Walk2 = "walk_stage_2";

    public static readonly IReadOnlyList<string> All = [StartDay, AcceptPrisoners, ReleasePrisoners, Walk, FeedPrisoners, ToCell, Walk2];
}
