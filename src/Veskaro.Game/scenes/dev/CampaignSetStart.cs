using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.Shooting;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// Starts the development set at once (no briefing: the gameplay controller's pause is lifted and the
/// crosshair shown) and, for screenshots, aims the scope at one group of figures.
/// </summary>
public sealed class CampaignSetStart : Behaviour
{
    public FPSInputController? input;
    public FPSController? look;
    public Slider? zoom;
    public string demo = "";
    public CampaignSetScene.Groups? groups;

    [NotCopied] private int _frame;

    public override void Update()
    {
        _frame++;
        if (_frame == 1)
        {
            Time.TimeScale = 1f;
            if (GamePlay.instance is { } play) play.IsPause = false;
            if (input is not null) input.showCrosshair = true;
            input?.GiveBullets(30);
        }
        if (_frame == 5 && groups?.Of(demo) is { } aim)
        {
            look?.LookAt(aim.Position + new System.Numerics.Vector3(0, 1f, 0));
            if (zoom is not null) zoom.Value = groups.ZoomOf(demo);
            Controls.SetVirtualButton("Breath", true);
        }
        if (_frame > 5 && groups?.Of(demo) is { } follow && groups.Follows(demo)) look?.LookAt(follow.Position + new System.Numerics.Vector3(0, 1f, 0));
        // "fight": a shot into the air at once, so the soldiers come for the post and open fire.
        if (demo == CampaignSetScene.Fight && _frame == 8) Controls.SetVirtualButton("Fire1", true);
        if (demo == CampaignSetScene.Fight && _frame == 9) Controls.SetVirtualButton("Fire1", false);
    }
}
