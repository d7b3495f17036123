namespace Turnkey.Engine.UI.Layout;

/// <summary>How a content size fitter sizes its element along one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    MinSize,

    PreferredSize,
}
