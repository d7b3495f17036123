namespace Basalt.Versioning;

/// <summary>Work to do once when the application's version has changed since the previous start.</summary>
public interface IVersionChangeHandler
{
    VersionComparer VersionComparer { get; }

    void Execute(VersionChangeInfo info);
}
