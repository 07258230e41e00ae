using Veskaro.Game;
using Veskaro.Platform.Hosting;

// The window arrives with the desktop backend; until then the program runs the game headless for a moment.
using var host = GameHost.Headless(new VeskaroGame(), new HostOptions());
host.Boot();
host.Step(60);
Console.WriteLine($"Veskaro {typeof(VeskaroGame).Assembly.GetName().Version}: ran scene {host.ActiveScene.Name} for 60 frames.");
