namespace Turnkey.Engine.UI.Events;

/// <summary>Told when it stops being the selected control.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
