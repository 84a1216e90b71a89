using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A world with one loaded scene, a scripted pointer and the UI event system, for UI tests.</summary>
internal sealed class UiFixture
{
    public UiFixture(float screenWidth = 1920, float screenHeight = 1080)
    {
        Log = new Log(Sink);
        World = new World(Log);
        World.Scenes.Profile = new SceneProfile("ui tests").Add("Ui", (_, _) => { });
        World.Scenes.Load("Ui");
        World.Step(0.016);
        Pointer = new ScriptedPointer(World);
        Events = new UiEventSystem(Pointer) { ScreenSize = new Vector2(screenWidth, screenHeight) };
        World.AddSystem(Events);
    }

    public MemoryLogSink Sink { get; } = new();

    public Log Log { get; }

    public World World { get; }

    public ScriptedPointer Pointer { get; }

    public UiEventSystem Events { get; }

    /// <summary>A live canvas with a 1920 × 1080 reference resolution.</summary>
    public Canvas AddCanvas(string name = "Canvas", int sortOrder = 0, float match = 0f)
    {
        Canvas canvas = UiFactory.Canvas(name, new Vector2(1920, 1080), match, sortOrder);
        World.Add(canvas.Owner);
        return canvas;
    }

    /// <summary>An image placed by its centre in canvas units from the canvas's lower-left corner.</summary>
    public UiImage AddImage(SceneObject parent, string name, float x, float y, float width, float height)
    {
        UiImage image = UiFactory.Image(parent, name, Picture.None, global::Engine.Rendering.Color.White);
        image.Rect.Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), new Vector2(0.5f, 0.5f));
        return image;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(1.0 / 60.0);
        }
    }

    /// <summary>Presses and releases at screen points, one frame each.</summary>
    public void Tap(Vector2 down, Vector2? up = null)
    {
        Pointer.Press(down);
        Step();
        Pointer.Release(up ?? down);
        Step();
    }

    public int ErrorCount => Sink.Lines.Count(e => e.Level >= LogLevel.Error);
}
