using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;

namespace Benchmarks.Ui;

/// <summary>
/// The UI's per-frame work on a HUD-sized canvas: a frame with the pointer held and moving (raycast, hover, drag, the
/// widgets' state tints), and laying out every rectangle after its panel moved. The memory column must read zero: both
/// run every frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private readonly List<UiRect> _rects = new();
    private World _world = null!;
    private ScriptedPointer _pointer = null!;
    private UiRect _panel = null!;
    private int _frame;

    [Params(40, 200)]
    public int Widgets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.Scenes.Profile = new SceneProfile("bench").Add("Hud", static (_, _) => { });
        _world.Scenes.Load("Hud");
        _world.Step(0);
        _pointer = new ScriptedPointer(_world);
        _world.AddSystem(new UiEventSystem(_pointer) { ScreenSize = new Vector2(1920, 1080) });
        Canvas canvas = UiFactory.Canvas("Hud");
        _world.Add(canvas.Owner);
        _panel = UiFactory.Area(canvas.Owner, "Panel");
        for (int i = 0; i < Widgets; i++)
        {
            UiButton button = UiFactory.Button(_panel.Owner, $"Button {i}", $"Button {i}");
            button.Rect.Place(Vector2.Zero, new Vector2(150, 60), new Vector2(100 + (i % 10 * 170), 100 + (i / 10 * 70)), Vector2.Zero);
        }

        _panel.Owner.GetComponentsInChildren(_rects);
        _pointer.Press(new Vector2(180, 950));
        _world.Step(1.0 / 60.0);
    }

    [Benchmark]
    public void FrameWithMovingPointer()
    {
        _frame++;
        _pointer.MoveTo(new Vector2(100 + (_frame % 1700), 950 - (_frame % 700)));
        _world.Step(1.0 / 60.0);
    }

    [Benchmark]
    public float LayOutAfterPanelMoved()
    {
        _frame++;
        _panel.AnchoredPosition = new Vector2(_frame % 50, 0);
        float sum = 0;
        for (int i = 0; i < _rects.Count; i++)
        {
            sum += _rects[i].ScreenRect.X;
        }

        return sum;
    }
}
