namespace Turnkey.Engine.UI.Layout;

/// <summary>
/// Something that tells a layout group how large it would like to be: a minimum, a preferred size and a share of
/// any extra space. A negative value means it has no say on that measure.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }
}
