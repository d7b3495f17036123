using System.Globalization;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.Timing;
using Turnkey.Engine.UI;

namespace Merrowpack.UI;

/// <summary>Shows the frame rate: the whole part of one over the frame's real duration.</summary>
public sealed class FrameRateLabel : Component
{
    private Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void Update()
    {
        if (text is not null && Time.UnscaledDeltaTime > 0f)
        {
            text.Value = ((int)(1f / Time.UnscaledDeltaTime)).ToString(CultureInfo.InvariantCulture);
        }
    }
}
