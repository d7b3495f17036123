/*
 * Checks that the static list of sprites to draw follows each renderer's life: it gains one when
 * its object goes live and drops it when either is switched off or destroyed. Each test runs the
 * engine loop in a headless host, which Dispose ends.
 */
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Engine.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    private static readonly Sprite Picture = new("Dot", new Texture("Dot", 2, 2, new byte[16]));

    private readonly HeadlessHost host = new(new EngineLoop());

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sprite_is_listed_for_drawing_only_while_it_is_live_and_enabled()
    {
        var holder = host.Loop.Scenes.Active.Create("Sign");
        var sprite = holder.Add(new SpriteRenderer { Sprite = Picture });
        var other = host.Loop.Scenes.Active.Create("Other").Add(new SpriteRenderer { Sprite = Picture, SortOrder = 2 });
        host.Step();
        Assert.Equal([sprite, other], SpriteRendererRegistry.Renderers);

        sprite.Enabled = false;
        // Read without a step in between, so switching off must take effect at once. Destroying,
        // below, is checked after a step.
        Assert.Equal([other], SpriteRendererRegistry.Renderers);
        sprite.Enabled = true;
        holder.SetActive(false);
        Assert.Equal([other], SpriteRendererRegistry.Renderers);
        holder.SetActive(true);
        Assert.Equal(2, SpriteRendererRegistry.Renderers.Count);

        holder.Destroy();
        host.Step();
        Assert.Equal([other], SpriteRendererRegistry.Renderers);
    }

    [Fact]
    public void The_list_is_emptied_when_the_engine_resets_its_statics()
    {
        host.Loop.Scenes.Active.Create("Sign").Add(new SpriteRenderer { Sprite = Picture });
        host.Step();
        Assert.Single(SpriteRendererRegistry.Renderers);

        // The renderer is still live here, so the list is emptied by the reset itself and not by
        // the sprite going away.
        EngineStatics.ResetAll();
        Assert.Empty(SpriteRendererRegistry.Renderers);
    }
}
