using System.Numerics;
using BenchmarkDotNet.Attributes;
using Content;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Input;
using Engine.Ui;

namespace Benchmarks.Menus;

/// <summary>
/// One headless frame of the shooter's menu: idling on the main screen with the pointer moving over the buttons, and
/// on the level list with the newest mission's glow breathing, the chosen button's tween and the objective being
/// typed. The memory column must read zero: these run every frame the menu is open.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private Menu _main = null!;
    private Menu _levels = null!;

    [GlobalSetup]
    public void Setup()
    {
        _main = new Menu(openLevels: false);
        _levels = new Menu(openLevels: true);
    }

    [Benchmark(Baseline = true)]
    public void MainScreen() => _main.Frame();

    [Benchmark]
    public void LevelList() => _levels.Frame();

    private sealed class Menu
    {
        private readonly World _world;
        private readonly ScriptedInputSource _script = new();
        private int _frame;

        public Menu(bool openLevels)
        {
            _world = new World(randomSeed: 5);
            _world.AddSystem(new InputState(_world, _script));
            _world.Scenes.Profile = ShooterProfile.Create();
            _world.Scenes.Load(ShooterMenuScene.Name);
            _world.Step(1.0 / 60);

            // The daily reward opens by itself on a fresh install; the benchmark looks at the screens behind it.
            _world.Find("Daily Reward Panel")?.SetActive(false);
            if (openLevels)
            {
                foreach (string button in new[] { "Play Button", "Equip Button", "Chapter DESERT TOWN", "Level 1" })
                {
                    _world.Find(button)!.GetComponent<UiButton>()!.Click();
                    _world.Step(1.0 / 60);
                }
            }

            for (int i = 0; i < 120; i++)
            {
                Frame();
            }
        }

        public void Frame()
        {
            _frame++;
            _script.MovePointer(new Vector2(200 + (_frame * 7 % 900), 300 + (_frame * 3 % 300)));
            _world.Step(1.0 / 60);
        }
    }
}
