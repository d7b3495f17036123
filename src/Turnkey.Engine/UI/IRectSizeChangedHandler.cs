namespace Turnkey.Engine.UI;

/// <summary>Told, after a layout, that its object's rectangle came out a different size than before.</summary>
public interface IRectSizeChangedHandler
{
    void OnRectSizeChanged();
}
