using Basalt.Saving;
using Newtonsoft.Json;

namespace Gantrel.DevPanel.Widgets.Analytics;

/// <summary>
/// What every floating overlay keeps between runs; public fields, so their stored names stay as they are, in a
/// fixed order: these first, then each kind's own, with the position last.
/// </summary>
public abstract class OverlayState : DataSaveHolderData
{
    public const float DEFAULT_SIZE_FACTOR = 1f;

#pragma warning disable SA1401, CA1051 // The stored form is exactly these fields.
    [JsonProperty(Order = 1)]
    public bool IsFirstSave = true;

    [JsonProperty(Order = 2)]
    public bool IsActive = true;

    [JsonProperty(Order = 3)]
    public bool IsDrag;

    [JsonProperty(Order = 4)]
    public float SizeFactor = DEFAULT_SIZE_FACTOR;
#pragma warning restore SA1401, CA1051
}
