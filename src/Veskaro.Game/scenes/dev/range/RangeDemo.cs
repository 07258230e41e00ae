using Veskaro.Platform.Rendering;
using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;
using Veskaro.Platform.Input;

namespace Veskaro.Game.scenes.dev.range;

/// <summary>
/// Scripted looks at the range for screenshots and smoke runs (--scene ShootingRange --mode scope|shot|effects):
/// "scope" aims through the scope at a far board; "shot" fires at the shark so the shot camera rides the bullet;
/// "effects" keeps playing blood and a splash on the water ahead.
/// </summary>
public sealed class RangeDemo : Behaviour
{
    public const string Scope = "scope";
    public const string Shot = "shot";
    public const string Effects = "effects";

    public string Mode = "";
    public FPSController? Look;
    public Slider? Zoom;
    public Transform? Board;
    public Transform? Shark;

    [NotCopied] private int _frame;

    public override void Update()
    {
        _frame++;
        var aim = Mode == Shot ? Shark : Board;
        if (_frame == 10 && aim is not null)
        {
            Look?.LookAt(aim.Position);
            if (Mode == Effects)
            {
                // Turned so the sun stands off to one side: its disc must stay round even near a wide window's edge.
                var sun = FindObjectOfType<Light>();
                if (sun is not null && Look is not null)
                {
                    var toward = -sun.Transform.Forward;
                    var turned = Vector3.Transform(toward with { Y = toward.Y * 0.45f }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f));
                    Look.LookAt(Look.Transform.Position + turned * 50f);
                }
                return;
            }
            if (Zoom is not null) Zoom.Value = 3;
            // Hold the breath, as a player would before a long shot.
            Controls.SetVirtualButton("Breath", true);
        }
        // Blood and a splash side by side on the water ahead, again and again, to judge the effects.
        if (Mode == Effects && Look is not null && _frame % 150 == 20)
        {
            var eye = Look.Transform.Position;
            var ahead = Look.Transform.Forward with { Y = 0f };
            ahead = Vector3.Normalize(ahead.LengthSquared() > 1e-6f ? ahead : Vector3.UnitZ);
            var below = new Vector3(eye.X, SeaLayout.SeaLevel, eye.Z) + ahead * 30f;
            var aside = Vector3.Cross(Vector3.UnitY, ahead) * 1.6f;
            SeaEffects.Play(SeaEffects.Blood, below - aside);
            SeaEffects.Play(SeaEffects.Splash, below + aside);
        }
        if (Mode == Shot && _frame == 90) Controls.SetVirtualButton("Fire1", true);
        if (Mode == Shot && _frame == 91)
        {
            Controls.SetVirtualButton("Fire1", false);
            Controls.SetVirtualButton("Breath", false);
        }
    }
}
