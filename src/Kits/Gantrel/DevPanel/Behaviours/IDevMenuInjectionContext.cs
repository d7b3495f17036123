namespace Gantrel.DevPanel.Behaviours;

/// <summary>A scene's dependency-injection context, which fills the panel's behaviours when injection is switched on.</summary>
public interface IDevMenuInjectionContext
{
    void Inject(object target);
}
