using Turnkey.Engine.Localization;
using Turnkey.Game.Configs;

namespace Turnkey.Content.People;

/// <summary>
/// The names new prisoners are given: a first name with a nickname or a surname, from all over, so that a full
/// prison reads like a crowd of characters rather than a list.
/// </summary>
public static class PrisonerNames
{
    public const string Table = "Names";

    private static readonly string[] Entries =
    [
        "Kettle",
        "Pettigrew",
        "Noodle",
        "Sunny",
        "Paperclip",
        "Little Chair",
        "Quill",
        "Snowplough",
        "Biscuit",
        "Wet Sock",
        "Crumbs",
        "Gumbleton",
        "Pocket",
        "Accountant",
        "Soup",
        "Plunkett",
        "Slippers",
        "Goat",
        "Ten Thumbs",
        "Knuckles",
        "Vandersloot",
        "Whisper",
        "Tall Order",
        "Porridge",
        "Hush Puppy",
        "Lucky",
        "Finch",
        "Van",
        "Wigglesworth",
        "Half Price",
        "Iggy",
        "Sandwich",
        "Dunk",
        "Tiny",
        "Toast",
        "Mattress",
        "Bootlace",
        "Mulberry",
        "Loophole",
        "Socks",
        "Pudding",
        "Brick",
        "Tango",
        "Lightbulb",
        "Ashdown",
        "Spare Key",
        "Doorstop",
        "Hopscotch",
    ];

    public static readonly PrisonerNamesConfig Config = new()
    {
        Names = [.. Entries.Select(entry => new LocalizedString(Table, entry))],
    };
}
