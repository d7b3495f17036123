/*
 * Feeds small hand-built configs to the lookups for icons, portraits, foods and buildings, and
 * checks which entry each one picks. Some lists hold two entries that fit and some hold none,
 * which pins down both the search order and the result of a miss. Depending on the lookup, a miss
 * gives null, an exception or a plain number.
 */
using Turnkey.Engine.UI;
using Turnkey.Game.Configs;
using Turnkey.Game.Configs.Icons;
using Turnkey.Game.Player.Dialogue;
using Turnkey.Game.Prisoners.Behavior;
using Turnkey.Game.Prisoners.Skin;

namespace Turnkey.Tests.Game.Configs;

public sealed class ConfigLookupTests
{
    /// <summary>
    /// One tiny texture serves all the sprites, because the tests tell them apart by name alone.
    /// </summary>
    private static readonly Texture Sheet = new("Sheet", 1, 1, new byte[4]);

    private static Sprite Picture(string name) => new(name, Sheet);

    [Theory]
    [InlineData(ActionTaskType.Read, "book")]
    [InlineData(ActionTaskType.PlayGuitar, "guitar")]
    [InlineData(ActionTaskType.HorizontalBars, "bandages")]
    [InlineData(ActionTaskType.Barbells, "bandages")]
    [InlineData(ActionTaskType.Boxing, "gloves")]
    [InlineData(ActionTaskType.Basketball, "")]
    public void An_activity_shows_the_icon_of_the_object_it_needs(ActionTaskType activity, string icon)
    {
        var config = new ActivitySpritesConfig
        {
            ExpectedObjectsSpriteData =
            [
                new(ExpectedObject.Book, Picture("book")),
                new(ExpectedObject.Guitar, Picture("guitar")),
                new(ExpectedObject.Bandages, Picture("bandages")),
                new(ExpectedObject.Bandages, Picture("second bandages")),
                new(ExpectedObject.Gloves, Picture("gloves")),
            ],
        };

        // Basketball needs no object, so its lookup gives null, which becomes the empty string of
        // its case. Bandages are listed twice and the first entry wins, so "second bandages" must
        // not turn up.
        Assert.Equal(icon, config.GetSpriteForActionTaskType(activity)?.Name ?? "");
        // A value outside the enum throws and names the parameter, unlike a known activity without
        // an icon.
        Assert.Throws<ArgumentOutOfRangeException>("actionTaskType", () => config.GetSpriteForActionTaskType((ActionTaskType)99));
    }

    [Fact]
    public void Portrait_pieces_come_from_the_first_group_that_has_both_the_style_and_the_colour()
    {
        // Hair2 stands in both hair groups and HairColor2 in both sprites of the second group, so
        // the order of groups and of sprites decides. The body and eyebrow lists are left unset.
        var config = new PrisonerViewSpritesConfig
        {
            HairSprites =
            [
                new([HairStyle.Hair1, HairStyle.Hair2], [new(Picture("short dark"), [HairColor.HairColor1])]),
                new([HairStyle.Hair2], [new(Picture("short fair"), [HairColor.HairColor2]), new(Picture("short any"), [HairColor.HairColor2, HairColor.HairColor3])]),
            ],
            NoseSprites = [new(NoseStyle.Nose2, [new(Picture("nose"), [SkinColor.SkinColor4])])],
            HeadSprites = [new(Picture("fat head"), HeadStyle.FatHead, [SkinColor.SkinColor1])],
        };

        Assert.Equal("short dark", config.GetHair(HairStyle.Hair2, HairColor.HairColor1)?.Name);
        // The first group has Hair2 but not this colour, so the search goes on to the second
        // group, where "short fair" comes before "short any".
        Assert.Equal("short fair", config.GetHair(HairStyle.Hair2, HairColor.HairColor2)?.Name);
        // Hair1 is only in the first group, which lacks this colour. "short any" has the colour
        // but not the style, so nothing fits.
        Assert.Null(config.GetHair(HairStyle.Hair1, HairColor.HairColor3));
        Assert.Equal("nose", config.GetNose(NoseStyle.Nose2, SkinColor.SkinColor4)?.Name);
        Assert.Null(config.GetNose(NoseStyle.Nose2, SkinColor.SkinColor1));
        // Lists that were never filled give null too.
        Assert.Null(config.GetBody(HeadStyle.ThinHead, SkinColor.SkinColor1));
        Assert.Null(config.GetBrow(EyebrowsStyle.Eyebrows1));
    }

    [Fact]
    public void Lookups_without_a_match_give_none_and_indices_count_the_starting_buildings_first()
    {
        Assert.Null(new TaskViewIconsConfig { TaskViewIcons = [new(TaskType.Feed, Picture("tray"))] }.GetIcon(TaskType.Combat));
        Assert.Null(new FoodsConfig { FoodSettings = [new FoodSettings { FoodType = FoodType.Meat }] }.GetRandomFoodPrefabByType(FoodType.Fruits));
        // Meat has its settings here, but they name no prefabs, which also gives null.
        Assert.Null(new FoodsConfig { FoodSettings = [new FoodSettings { FoodType = FoodType.Meat }] }.GetRandomFoodPrefabByType(FoodType.Meat));
        Assert.Throws<ArgumentOutOfRangeException>("type", () => new ObjectOffScreenIconsConfig().GetSpriteForType((ObjectOffscreenIconType)6));

        BuildingConfig Building(string id) => new() { Id = id };
        var bar = Building("Bar");
        var buildings = new BuildingsConfig
        {
            StartedBuildings = [Building("Cell 1"), Building("Cell 2"), Building("Kitchen")],
            Purchases = [Building("Church"), Building("Casino"), bar],
        };
        // Three starting buildings come first and the bar is at position 2 of the purchases, so
        // its index is 3 + 2 = 5.
        Assert.Equal(5, buildings.GetConfigIndex(bar));
        // A building in neither list gives 2 with these lists, not an exception.
        Assert.Equal(2, buildings.GetConfigIndex(Building("Elsewhere")));
        Assert.Equal((0f, 0f, 0f, 15f), (new PrisonerConfig().MovingSpeed, new PrisonerConfig().MinIdleTime, new PrisonerConfig().MaxIdleTime, new PrisonerConfig().MovingDistance));
    }
}
