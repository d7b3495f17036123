namespace Basalt.Pools;

/// <summary>A component of a pooled object that puts itself back in order each time the object is handed out.</summary>
public interface IResettable
{
    void ResetSettings();
}
