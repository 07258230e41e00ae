using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Tween;
using Veskaro.Platform.UI;

namespace Veskaro.Bench.UI;

/// <summary>
/// What a screen of 300 widgets costs per frame: laying it out and collecting its draw list, and a
/// whole headless frame (layout, hit testing, tweens). The baseline adds the same number of
/// ready-made commands to a list, the least any drawing of this screen can cost.
/// </summary>
[MemoryDiagnoser]
public class UiDrawBenchmarks
{
    private const int Cards = 30; // each card draws ten widgets: panel, two texts, icon, bar and fill, two buttons with a label or icon

    private GameHost _host = null!;
    private UiSystem _ui = null!;
    private readonly Draw2DList _list = new();
    private Draw2DCommand[] _ready = Array.Empty<Draw2DCommand>();

    public int Widgets { get; private set; }

    private sealed class BenchGame : IGame
    {
        public string Title => "bench";
        public void ResetProcessState() { }
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, Build, "Ui");

        private static void Build()
        {
            var canvas = UiBuilder.CreateCanvas().Transform;
            for (int i = 0; i < Cards; i++)
            {
                int col = i % 6, row = i / 6;
                var card = UiBuilder.AddPanel(canvas, "Card" + i, Anchor.TopLeft, new Vector2(16 + col * 210, -16 - row * 140), new Vector2(200, 130)).Transform;
                UiBuilder.AddText(card, "Name", "Card " + i, UiTheme.BodySize, Anchor.TopLeft, new Vector2(10, -6), new Vector2(120, 26), TextAlign.MiddleLeft);
                UiBuilder.AddIcon(card, "Coin", Icon.Coin, Anchor.TopRight, new Vector2(-10, -6), 26, UiTheme.Gold);
                UiBuilder.AddText(card, "Price", (100 + i * 25).ToString(), UiTheme.SmallSize, Anchor.TopRight, new Vector2(-40, -6), new Vector2(50, 26), TextAlign.MiddleRight).Color = UiTheme.Gold;
                var track = UiBuilder.AddImage(card, "Track", Anchor.TopLeft, new Vector2(10, -40), new Vector2(180, 14), UiTheme.Track, 7);
                var fill = UiBuilder.AddImage(track.Transform, "Fill", Anchor.Center, Vector2.Zero, Vector2.Zero, UiTheme.Diamond, 7).AsFill(amount: 0.3f + i % 7 * 0.1f);
                fill.RectTransform!.Stretch();
                Tweens.FillAmount(fill, 1f, 1e6f);
                UiBuilder.AddButton(card, "Buy", "BUY", Anchor.BottomLeft, new Vector2(10, 10), new Vector2(110, 44), UiTheme.Confirm); // face + label
                UiBuilder.AddIconButton(card, "Lock", Icon.Lock, Anchor.BottomRight, new Vector2(-10, 10), 44); // face + icon
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(new BenchGame(), new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench-ui") });
        _host.Boot();
        _host.Input.PointAt(new Vector2(80, 140)); // hovering a button
        _host.Step(5);
        _ui = UiSystem.Current!;
        _ui.CollectOverlay(_list, 1280, 720);
        _ready = _list.Commands.ToArray();
        Widgets = EngineObject.FindObjectsOfType<UiBehaviour>().Count(b => b is Graphic);
        if (Widgets != Cards * 10) throw new InvalidOperationException($"The screen has {Widgets} widgets, not {Cards * 10}.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int ReadyMadeCommands()
    {
        _list.Clear();
        for (int i = 0; i < _ready.Length; i++) _list.Add(_ready[i]);
        return _list.Count;
    }

    [Benchmark]
    public int CollectDrawList()
    {
        _list.Clear();
        _ui.CollectOverlay(_list, 1280, 720);
        return _list.Count;
    }

    [Benchmark]
    public int FrameAndDrawList()
    {
        _host.Step(1);
        _list.Clear();
        _ui.CollectOverlay(_list, 1280, 720);
        return _list.Count;
    }
}
