using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;
using Veskaro.Platform.Input;

namespace Veskaro.Game.scenes.dev.range;

/// <summary>
/// Scripted looks at the range for screenshots and smoke runs (--scene ShootingRange --mode scope|shot):
/// "scope" aims through the scope at a far board; "shot" fires at the shark so the shot camera rides the bullet.
/// </summary>
public sealed class RangeDemo : Behaviour
{
    public const string Scope = "scope";
    public const string Shot = "shot";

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
            if (Zoom is not null) Zoom.Value = 3;
            // Hold the breath, as a player would before a long shot.
            Controls.SetVirtualButton("Breath", true);
        }
        if (Mode == Shot && _frame == 90) Controls.SetVirtualButton("Fire1", true);
        if (Mode == Shot && _frame == 91)
        {
            Controls.SetVirtualButton("Fire1", false);
            Controls.SetVirtualButton("Breath", false);
        }
    }
}
