namespace Basalt.AutoReferences;

/// <summary>Wiring data: objects offered by type, and objects whose members are to be filled.</summary>
public interface IContext
{
    SourceData[] GetSourcesData();

    TargetData[] GetTargetsData();
}
