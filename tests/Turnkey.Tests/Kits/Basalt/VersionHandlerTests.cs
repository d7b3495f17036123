/*
 * Starts the version handler with a chosen stored version and application version, then checks the
 * comparison, the handlers that ran and the version left in the preferences. The constructor
 * provides one recording handler for each comparer, and StartServices sets both versions before it
 * runs the startup hooks, where the comparison takes place. The conversion tests call the handler
 * directly and need no start.
 */
using Basalt.Services;
using Basalt.Versioning;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Kits.Basalt;

public sealed class VersionHandlerTests : IDisposable
{
    private readonly EngineLoop loop = new();
    private readonly LogCapture log = new();
    private readonly List<VersionComparer> ran = [];
    private readonly string versionBefore = Application.Version;

    public VersionHandlerTests()
    {
        var settings = new VersionHandlerSettings();
        // The comparer None gets a handler as well; it never records a run but causes the error
        // counted further down.
        foreach (var comparer in Enum.GetValues<VersionComparer>())
        {
            settings.HandlerAssets.Add(new RecordingVersionHandler(comparer, ran));
        }

        SettingsResources.Provide(settings);
    }

    public void Dispose()
    {
        // The application's version outlives a run; later tests expect the one the host set.
        Application.Version = versionBefore;
        log.Dispose();
        loop.Dispose();
    }

    private void StartServices(string? storedVersion, string appVersion)
    {
        // A null leaves the preference unset, which stands for a first start.
        if (storedVersion is not null)
        {
            Preferences.SetString(VersionHandler.StoredVersionKey, storedVersion);
        }

        Application.Version = appVersion;
        StartupHooks.RunBeforeFirstScene(loop, typeof(VersionHandler).Assembly);
    }

    /// <summary>
    /// Parts compare as numbers: as text, 1.2.9 would come after 1.2.10 and 1.9.0 after 1.10.0. An
    /// unchanged version runs no handler, not even the one for Always.
    /// </summary>
    [Theory]
    [InlineData(null, "1.2.3", VersionComparisonResult.Upgrade, new[] { VersionComparer.NotEqual, VersionComparer.Greater, VersionComparer.Always })]
    [InlineData("1.2.3", "1.2.3", VersionComparisonResult.Same, new VersionComparer[0])]
    [InlineData("1.2.10", "1.2.9", VersionComparisonResult.Downgrade, new[] { VersionComparer.NotEqual, VersionComparer.Less, VersionComparer.Always })]
    [InlineData("1.9.0", "1.10.0", VersionComparisonResult.Upgrade, new[] { VersionComparer.NotEqual, VersionComparer.Greater, VersionComparer.Always })]
    public void A_change_of_version_runs_the_handlers_whose_condition_holds_and_stores_the_new_version(
        string? stored, string app, VersionComparisonResult expected, VersionComparer[] expectedRuns)
    {
        StartServices(stored, app);

        Assert.Equal(expected, VersionHandler.VersionComparisonResult);
        Assert.Equal(expectedRuns, ran);
        Assert.Equal(app, Preferences.GetString(VersionHandler.StoredVersionKey));
        Assert.Equal("Turnkey_VERSION", VersionHandler.StoredVersionKey);
        // The None handler is reported once when the version changed, and not at all when it
        // stayed the same, since the handlers are then not consulted.
        Assert.Equal(expected == VersionComparisonResult.Same ? 0 : 1, log.Errors.Count(e => e.Contains("has <b>None</b> comparer!")));
        Assert.Empty(SelfInstancingMono.PreloadLogs);
    }

    /// <summary>
    /// The number is major * 1000000 + minor * 1000 + patch, so 2.10.0 gives 2000000 + 10000. A
    /// part that is not a number counts as 0, and a fourth part is ignored.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 1002003)]
    [InlineData("0.0.0", 0)]
    [InlineData("2.10.0", 2010000)]
    [InlineData("1.2b.3", 1000003)]
    [InlineData("1.2.3.4", 1002003)]
    [InlineData("", 0)]
    public void Versions_become_numbers_that_order_them(string version, int expected) =>
        Assert.Equal(expected, VersionHandler.AppVersionToInt(version));

    /// <summary>
    /// Each row fails for its own reason: a missing third part, 2148 * 1000000 exceeding the int
    /// maximum of 2147483647, and a negative part.
    /// </summary>
    [Theory]
    [InlineData("1.2")]
    [InlineData("2148.0.0")]
    [InlineData("1.-1.0")]
    public void A_version_outside_the_scheme_cannot_be_converted(string version) =>
        Assert.ThrowsAny<Exception>(() => VersionHandler.AppVersionToInt(version));

    [Fact]
    public void An_unreadable_application_version_is_shown_and_the_stored_version_is_kept_for_the_next_start()
    {
        StartServices("1.0.0", "1.2");

        Assert.Contains(SelfInstancingMono.PreloadLogs, l => l.Contains("1.2"));
        // Keeping the old value means that a later start with a readable version can still see the
        // change and run its handlers.
        Assert.Equal("1.0.0", Preferences.GetString(VersionHandler.StoredVersionKey));
        Assert.Empty(ran);
    }

    [Fact]
    public void A_damaged_stored_version_counts_as_a_first_start_instead_of_blocking_every_start()
    {
        // The unreadable value is replaced by the application's version, so the warning does not
        // come back on the next start.
        StartServices("banana", "1.0.0");

        Assert.Equal(VersionComparisonResult.Upgrade, VersionHandler.VersionComparisonResult);
        Assert.Contains(log.Warnings, w => w.Contains("banana"));
        Assert.Equal("1.0.0", Preferences.GetString(VersionHandler.StoredVersionKey));
    }
}
