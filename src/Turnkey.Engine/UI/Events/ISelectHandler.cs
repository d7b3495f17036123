namespace Turnkey.Engine.UI.Events;

/// <summary>Told when it becomes the selected control, which takes typed text and keys.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
