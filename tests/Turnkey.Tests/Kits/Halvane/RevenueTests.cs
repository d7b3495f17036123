/*
 * Covers the path from an amount of money to what is reported: conversion tables, the report
 * itself, exact revenue records and currency rates. The conversion tests run on a bare engine loop
 * and read the reported values from the captured log. The install time is kept in the preferences
 * and decides whether a value is reported, so those tests set the clock or the preference first.
 * The rates test starts whole stages on one shared in-memory disk.
 */
using System.Text;
using Halvane.Services.Analytics;
using Halvane.Services.Analytics.Revenue;
using Halvane.StandIns;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Storage;
using Turnkey.Tests.Engine.Storage;

namespace Turnkey.Tests.Kits.Halvane;

public sealed class RevenueTests
{
    /// <summary>
    /// Rows sit on both sides of a step: 0.01 gives 1 and 0.011 already gives 2, while 0.5 is 40
    /// and medium and 0.51 is 41 and high. Steps are a cent wide at first and wider later, so 0.5
    /// is not 50. NaN is pinned to 1 with medium, a pair no real amount here has.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1, "low")]
    [InlineData(0.011f, 2, "low")]
    [InlineData(0.2f, 20, "low")]
    [InlineData(0.30f, 30, "medium")]
    [InlineData(0.31f, 31, "medium")]
    [InlineData(0.5f, 40, "medium")]
    [InlineData(0.51f, 41, "high")]
    [InlineData(0.85f, 47, "high")]
    [InlineData(0.86f, 50, "high")]
    [InlineData(float.NaN, 1, "medium")]
    public void Ad_revenue_maps_to_its_conversion_and_coarse_values(float total, int value, string coarse)
    {
        Assert.Equal(value, TenjinConversionValueData.GetAdImpressionByCurrencyValue(total).ConversionValueIndex);
        Assert.Equal(coarse, ConversionValues.GetCoarseValue(total));
    }

    [Fact]
    public void Purchase_and_subscription_tables_cap_at_their_top_values()
    {
        // A price above the table gets its last value: 100 gives 55 for a purchase. Subscriptions
        // run from 56 to 63 here, clear of the purchase values.
        Assert.Equal([51, 52, 55], new[] { 2f, 2.5f, 100f }.Select(p => TenjinConversionValueData.GetIapRevenueByPrice(p).ConversionValueIndex));
        Assert.Equal([56, 63], new[] { 6f, 43f }.Select(p => TenjinConversionValueData.GetSubscription(p).ConversionValueIndex));
    }

    /// <summary>
    /// Hours 10 and 72 report and hour 30 does not, so the silent stretch lies within the second
    /// day and reporting resumes after it.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(30, false)]
    [InlineData(72, true)]
    public void A_conversion_value_is_reported_outside_the_day_after_install_only(int hoursAfterInstall, bool reported)
    {
        using var loop = new Turnkey.Engine.Hosting.EngineLoop();
        using var log = new LogCapture();
        var install = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Local);
        // The clock stands at the install moment while the object is built and first used, so that
        // is the install time later calls measure from.
        LocalClock.Use(() => install);
        var values = new ConversionValues(LocalAttributionService.GetInstance("k"));
        values.SendAdConversionValue(0.01f);
        // The first call may have logged a report of its own; clearing leaves only the second call
        // to be judged.
        log.Lines.Clear();

        LocalClock.Use(() => install.AddHours(hoursAfterInstall));
        values.SendAdConversionValue(0.31f);

        Assert.Equal(reported, log.Lines.Any(l => l.Message == "[TJ] Send conversation value: 31 medium"));
    }

    [Fact]
    public void An_unreadable_install_time_starts_again_from_now()
    {
        using var loop = new Turnkey.Engine.Hosting.EngineLoop();
        using var log = new LogCapture();
        // Text that is no date must not block reporting. The preference is replaced by a readable
        // time, and the value goes out as on a first day.
        Preferences.SetString(ConversionValues.INSTALL_TIME, "soon");

        new ConversionValues(LocalAttributionService.GetInstance("k")).SendAdConversionValue(0.5f);

        Assert.True(DateTime.TryParse(Preferences.GetString(ConversionValues.INSTALL_TIME), System.Globalization.CultureInfo.InvariantCulture, out _));
        Assert.Contains(log.Lines, l => l.Message == "[TJ] Send conversation value: 40 medium");
    }

    [Fact]
    public void Revenue_records_hold_exact_decimals_and_take_no_revenue_from_a_value_that_is_not_finite()
    {
        // The whole-number constructor counts millionths, so 1,500,000 is 1.5.
        Assert.Equal(1.5m, new AdRevenueData(1_500_000L, "USD").AdRevenue);
        // 1e300 is finite but far beyond the range of decimal, so it counts as zero too instead of
        // overflowing.
        Assert.All([double.NaN, double.PositiveInfinity, 1e300], v => Assert.Equal(0m, new AdRevenueData(v, "USD").AdRevenue));
        var record = new AdRevenueData(0.02d, "USD");
        Assert.Equal((0.02m, AdRevenueData.AdTypeEnum.Other, ""), (record.AdRevenue, record.AdType, record.Placement));
    }

    [Fact]
    public void A_good_rates_file_in_the_data_folder_is_used_and_a_damaged_one_is_set_aside_for_the_built_in_table()
    {
        var disk = new MemoryFileSystem();
        // Rates are units per dollar, so 10 EUR at 0.5 is 20 dollars. Codes match whatever their
        // case, and a currency missing from the file gives 0.
        disk.Files[AdsKitStage.DataFolderPath + "/UsdRates.json"] = Encoding.UTF8.GetBytes("""{ "usd": { "eur": 0.5, "jpy": 100 } }""");
        using (var stage = new AdsKitStage(disk: disk))
        {
            stage.Step(3);
            Assert.Equal(20f, UsdCurrency.GetFrom(10f, "EUR"), 0.001f);
            Assert.Equal(0f, UsdCurrency.GetFrom(10f, "gbp"));
        }

        using var log = new LogCapture();
        // This text breaks off before its closing braces, besides repeating a key and holding a
        // negative rate. The stage moves on to the built-in rate of 0.86 and keeps the damaged
        // file under a numbered name, without logging an error.
        disk.Files[AdsKitStage.DataFolderPath + "/UsdRates.json"] = Encoding.UTF8.GetBytes("""{ "usd": { "eur": 0.5, "eur": 0.6, "jpy": -1 """);
        using var damaged = new AdsKitStage(disk: disk);
        damaged.Step(4);

        Assert.Equal(10f / 0.86f, UsdCurrency.GetFrom(10f, "EUR"), 0.001f);
        Assert.True(disk.Files.ContainsKey(AdsKitStage.DataFolderPath + "/UsdRates.json" + FileStore.DamagedSuffix + "1"));
        Assert.Empty(log.Errors);
    }
}
