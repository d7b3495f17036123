/*
 * Runs number and emission colour tweens on a headless host with fixed 0.05 s frames. Each test
 * samples its linear tween halfway, then runs past its end to check the exact final value.
 */
using Merrowpack.Extensions;
using Turnkey.Content.Screens;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Tweening;
using Turnkey.Engine.UI;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Tests.Kits.Merrowpack;

public sealed class TweenExtensionsTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop(), 0.05f);

    public TweenExtensionsTests() => UiFonts.Install();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_number_text_starts_at_once_and_counts_to_its_end()
    {
        var label = host.Loop.Scenes.Active.Create("Money");
        label.Add(new RectTransform());
        var text = label.Add(new UiText());

        // The text must show 100 before any frame has run.
        text.TweenNumberText(100, 140, 1f).SetEase(Ease.Linear);
        Assert.Equal("100", text.Value);

        host.Run(0.5f);
        // Halfway is 120, and a frame moves the number by 2, so the range leaves room for a frame
        // or two.
        Assert.InRange(int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture), 115, 125);
        host.Run(0.6f);
        Assert.Equal("140", text.Value);
    }

    [Fact]
    public void A_material_glows_up_to_its_emission_colour()
    {
        var lamp = new Material("Lamp");

        lamp.TweenEmissionColor(new Color32(200, 100, 0), 1f).SetEase(Ease.Linear);
        host.Run(0.5f);
        // Halfway to 200 is about 100, at 10 per frame. The total of 1.1 s then passes the 1 s
        // duration.
        Assert.InRange(lamp.EmissionColor.R, 80, 120);
        host.Run(0.6f);
        Assert.Equal(new Color32(200, 100, 0), lamp.EmissionColor);
    }
}
