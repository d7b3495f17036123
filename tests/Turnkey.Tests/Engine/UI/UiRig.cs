using System.Numerics;
using Turnkey.Content.Screens;
using Turnkey.Engine.Diagnostics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Input;
using Turnkey.Engine.Rendering;
using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Turnkey.Tests.Engine.UI;

/// <summary>A windowless run with one canvas at the reference size, driven by real mouse and touch input.</summary>
internal sealed class UiRig : IDisposable
{
    public UiRig(int width = 1280, int height = 720)
    {
        UiFonts.Install();
        Host = new HeadlessHost(new EngineLoop());
        Screen.Width = width;
        Screen.Height = height;
        Canvas = Scene.CreateCanvas("Canvas");
        Root = Canvas.RectTransform;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Loop.Scenes.Active;

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    /// <summary>A solid box placed by its lower left corner and size, in canvas units.</summary>
    public RectTransform Box(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rect = parent.CreateChild(name);
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        rect.GameObject.Add(new Image { Color = Color32.White });
        return rect;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Moves the mouse there and presses and lets go of the left button within one frame.</summary>
    public void Click(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.Input.Press(MouseButton.Left);
        Host.Input.Release(MouseButton.Left);
        Step();
    }

    public void Press(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.Input.Press(MouseButton.Left);
        Step();
    }

    /// <summary>Moves the held mouse in even steps, one a frame.</summary>
    public void DragTo(Vector2 to, int frames = 5)
    {
        var from = Host.Input.MousePosition;
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.MousePosition = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
    }

    public void Release()
    {
        Host.Input.Release(MouseButton.Left);
        Step();
    }

    public void Touch(int finger, Vector2 at, TouchPhase phase)
    {
        Host.Input.Touches.Add(new Touch(finger, at, Vector2.Zero, phase));
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Host.Dispose();
        Screen.Width = 1280;
        Screen.Height = 720;
        Assert.Equal(0, errors);
    }
}
