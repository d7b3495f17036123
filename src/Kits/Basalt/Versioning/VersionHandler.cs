using System.Globalization;
using System.Text;
using Basalt.Services;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Storage;
using Turnkey.Engine.Timing;

namespace Basalt.Versioning;

/// <summary>
/// Compares the application's version with the one stored at the previous start, runs the handlers whose
/// condition holds, then stores the current version. All of it happens once, while the services start.
/// </summary>
public sealed class VersionHandler : MonoSingleton<VersionHandler>
{
    public const int POWER_FACTOR = 3;
    public const string ZERO_VERSION = "0.0.0";
    private const int VersionParts = 3;
    private const string KeySuffix = "_VERSION";

    private static readonly Dictionary<VersionComparer, Func<VersionChangeInfo, bool>> CompareFunction = new()
    {
        [VersionComparer.NotEqual] = info => info.CurrentVersionNumber != info.LastVersionNumber,
        [VersionComparer.Greater] = info => info.CurrentVersionNumber > info.LastVersionNumber,
        [VersionComparer.Less] = info => info.CurrentVersionNumber < info.LastVersionNumber,
        [VersionComparer.Always] = _ => true,
    };

    static VersionHandler() => EngineStatics.Register(() => VersionChangeInfo = default);

    public static VersionChangeInfo VersionChangeInfo { get; private set; }

    public static int CurrentVersionNumber => VersionChangeInfo.CurrentVersionNumber;

    public static int LastVersionNumber => VersionChangeInfo.LastVersionNumber;

    public static VersionComparisonResult VersionComparisonResult => VersionChangeInfo.ComparisonResult;

    /// <summary>The preference key of the version stored at the previous start.</summary>
    public static string StoredVersionKey => Application.ProductName + KeySuffix;

    public static bool TryCompare(VersionComparer comparer) =>
        CompareFunction.TryGetValue(comparer, out var test) && test(VersionChangeInfo);

    /// <summary>A version "a.b.c" as the number a·10⁶ + b·10³ + c; a part that is not a whole number counts as 0.</summary>
    /// <exception cref="FormatException">The version has fewer than three parts or does not fit the number.</exception>
    public static int AppVersionToInt(string? version)
    {
        if (string.IsNullOrEmpty(version))
        {
            return 0;
        }

        var parts = version.Split('.');
        if (parts.Length < VersionParts)
        {
            throw new FormatException($"The version \"{version}\" has fewer than {VersionParts} parts");
        }

        var digits = new StringBuilder();
        for (var i = 0; i < VersionParts; i++)
        {
            var number = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            digits.Append(number.ToString(CultureInfo.InvariantCulture).PadLeft(POWER_FACTOR, '0'));
        }

        return int.Parse(digits.ToString(), NumberStyles.None, CultureInfo.InvariantCulture);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (Instance != this)
        {
            return;
        }

        HandleVersion();
        Preferences.SetString(StoredVersionKey, Application.Version);
    }

    /// <summary>The stored version's number; a damaged stored value counts as a first start rather than blocking every start.</summary>
    private static int StoredVersionNumber()
    {
        var stored = Preferences.GetString(StoredVersionKey, ZERO_VERSION);
        try
        {
            return AppVersionToInt(stored);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Warning($"The stored version \"{stored}\" under \"{StoredVersionKey}\" cannot be read ({exception.Message}); counting this as a first start");
            return AppVersionToInt(ZERO_VERSION);
        }
    }

    private static void HandleVersion()
    {
        var current = AppVersionToInt(Application.Version);
        var last = StoredVersionNumber();
        var result = current > last ? VersionComparisonResult.Upgrade
            : current == last ? VersionComparisonResult.Same
            : VersionComparisonResult.Downgrade;
        VersionChangeInfo = new VersionChangeInfo(result, current, last);
        if (result == VersionComparisonResult.Same)
        {
            return;
        }

        foreach (var handler in VersionHandlerSettings.Instance.Handlers)
        {
            if (handler is null)
            {
                throw new InvalidOperationException("An entry of the version-change handlers is empty");
            }

            if (handler.VersionComparer == VersionComparer.None)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Game Version Processor <b>{0}</b> has <b>{1}</b> comparer!", handler.GetType(), handler.VersionComparer));
                continue;
            }

            if (TryCompare(handler.VersionComparer))
            {
                handler.Execute(VersionChangeInfo);
            }
        }
    }
}
