using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>The Survival clock: whole seconds of game time while it runs, reported when it stops.</summary>
public sealed class TimerScript : Behaviour
{
    public Text? timerText;
    public int timer;
    /// <summary>Game time at which the next second is due.</summary>
    public float next = 1f;
    public bool running;

    // The second last written to the text: the text is only rebuilt when the second changes.
    [NotCopied] private int _shown;
    [NotCopied] private Text? _shownOn;

    public void RunTimer() => running = true;

    public void StopTimer()
    {
        CatchUp();
        running = false;
        GamePlay.instance?.TimerStopped(timer, timerText?.Value ?? GameTimeFormat.Duration(timer));
    }

    // The clock sits on a panel of the HUD, which the bullet camera's ride hides; the time survived goes on
    // meanwhile, so the seconds of game time that passed while hidden are counted when it shows again.
    public override void OnEnable() => CatchUp();

    private void CatchUp()
    {
        if (!running || Time.GameTime <= next + 1f) return;
        int missed = (int)MathF.Floor(Time.GameTime - next);
        timer += missed;
        next += missed;
    }

    public override void Update()
    {
        if (!running) return;
        // next keeps its old value while stopped, so a restart after a long stop counts a second at once.
        if (Time.GameTime > next)
        {
            timer += 1;
            next = Time.GameTime + 1f;
        }
        if (GamePlay.instance is { stoptime: true } game)
        {
            running = false;
            game.stoptime = false;
        }
        if (timerText is not null && (timerText != _shownOn || timer != _shown))
        {
            timerText.Value = GameTimeFormat.Duration(timer);
            _shown = timer;
            _shownOn = timerText;
        }
    }
}
