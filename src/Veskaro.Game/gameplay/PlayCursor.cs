using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Game.gameplay;

/// <summary>
/// On the desktop the mouse looks around while a game runs, and is free whenever a dialogue asks for
/// a click. The back button (Escape, a gamepad's Start) pauses play and resumes it from the pause dialogue.
/// </summary>
public sealed class PlayCursor : Behaviour
{
    /// <summary>Dialogues that free the cursor while shown.</summary>
    public List<GameObject> dialogues = new();

    public override void Update()
    {
        var game = GamePlay.instance;
        if (game is null) return;
        bool dialogueUp = false;
        foreach (var d in dialogues)
            if (d is not null && !d.IsDestroyed && d.ActiveInHierarchy) { dialogueUp = true; break; }

        bool playing = Time.TimeScale > 0f && !game.IsPause && !dialogueUp && game.player is { ActiveInHierarchy: true };
        if (Controls.GetButtonDown("Cancel"))
        {
            if (playing) game.PauseButtonClick();
            else if (game.PauseDialouge is { ActiveInHierarchy: true }) game.Resume();
            playing = false;
        }
        Controls.CursorLocked = playing;
    }

    public override void OnDisable() => Controls.CursorLocked = false;
}
