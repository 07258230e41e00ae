using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Veskaro.Desktop.Hosting;
using Veskaro.Desktop.Rendering;
using Veskaro.Game;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Rendering;

/// <summary>
/// One frame of the development scene at 1280 x 720 through the whole desktop backend (engine frame,
/// collection, drawing), against the same meshes, shaders and label drawn by a bare loop of raylib
/// calls. Needs a display: run under xvfb-run for software OpenGL.
/// </summary>
public class FrameDrawBenchmarks
{
    private DesktopSession _session = null!;
    private (Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Matrix4x4 Transform, Raylib_cs.Color Color, WorldShader Shader)[] _draws = null!;
    private Matrix4x4 _view;
    private double _top, _right, _near, _far;
    private WorldShader _water = null!;
    private WorldShader _sky = null!;
    private int _timeLocation;
    private float _time;
    private Draw2DCopy _label;

    private readonly record struct Draw2DCopy(Rectangle Box, float Roundness, string Text, Vector2 TextAt, float FontSize);

    [GlobalSetup]
    public void Setup()
    {
        if (Veskaro.Desktop.Window.DisplayCheck.WhyNoDisplay() is { } why) throw new InvalidOperationException(why);
        var options = new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench-draw"), Width = 1280, Height = 720 };
        _session = DesktopSession.Start(new VeskaroGame(), options, Array.Empty<Veskaro.Platform.Engine.ILogSink>(), unthrottled: true, Console.Error)
            ?? throw new InvalidOperationException("The window could not be opened.");
        for (int i = 0; i < 10; i++) _session.RunFrame();

        // The bare loop draws what the backend drew in its last frame, with everything worked out in advance.
        var frame = _session.Renderer.LastFrame;
        var scene = _session.Renderer.Scene;
        var list = new List<(Raylib_cs.Mesh, Raylib_cs.Material, Matrix4x4, Raylib_cs.Color, WorldShader)>();
        foreach (var item in frame.Items)
        {
            var shader = scene.ShaderFor(item.Material);
            foreach (var part in scene.Meshes.Get(item.Mesh).Parts)
                list.Add((part, shader.Material, RaylibConvert.Matrix(item.World), RaylibConvert.Color(item.Material.Color), shader));
        }
        _draws = list.ToArray();
        _view = RaylibConvert.View(frame.View);
        _near = frame.NearClip;
        _far = frame.FarClip;
        _top = _near * Math.Tan(frame.FieldOfView * 0.5 * Math.PI / 180.0);
        _right = _top * frame.Width / frame.Height;
        (_, _water, _sky) = scene.Shaders;
        _timeLocation = _water.Location("time");
        _time = frame.Time;

        var commands = frame.Overlay.Commands;
        var box = commands[0];
        var text = commands[2];
        _label = new Draw2DCopy(new Rectangle(box.Position, box.Size), 2f * box.Radius / MathF.Min(box.Size.X, box.Size.Y), text.Text!, text.Position, text.FontSize);
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark(Description = "development scene through the backend")]
    public void Backend() => _session.RunFrame();

    [Benchmark(Baseline = true, Description = "same frame, bare raylib calls")]
    public unsafe void BareRaylib()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(241, 217, 168, 255));
        _time += 1f / 60f;
        Raylib.SetShaderValue(_water.Shader, _timeLocation, _time, ShaderUniformDataType.Float);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-_right, _right, -_top, _top, _near, _far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(_view);
        Rlgl.EnableDepthTest();
        foreach (var (mesh, material, transform, color, shader) in _draws)
        {
            shader.Material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
            Raylib.DrawMesh(mesh, material, transform);
        }
        Raylib.BeginShaderMode(_sky.Shader);
        Raylib.DrawRectangle(0, 0, 1280, 720, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndMode3D();
        Raylib.DrawRectangleRounded(_label.Box, _label.Roundness, 0, new Raylib_cs.Color(20, 34, 58, 200));
        Raylib.DrawTextEx(Raylib.GetFontDefault(), _label.Text, _label.TextAt, _label.FontSize, 2f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }
}
