using Basalt.Versioning;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A version-change handler that notes each run in a shared list.</summary>
internal sealed class RecordingVersionHandler(VersionComparer comparer, List<VersionComparer> ran) : IVersionChangeHandler
{
    public VersionComparer VersionComparer => comparer;

    public void Execute(VersionChangeInfo info) => ran.Add(comparer);
}
