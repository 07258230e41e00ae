using System.Collections;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;

namespace Veskaro.Game.frontend;

/// <summary>
/// The shots that open a mode, one after another, handing over to play after the last. Making the
/// cutscene's object inactive (the skip button) ends the routine where it stands.
/// </summary>
public abstract class ModeCutscene : Behaviour
{
    public List<Scenes> scenes = new();
    public GameObject? cutsceneCam;

    /// <summary>The shot now playing, or -1.</summary>
    public int CurrentShot { get; private set; } = -1;

    public void StartCutscene()
    {
        Time.TimeScale = 1f;
        cutsceneCam?.SetActive(true);
        StartCoroutine(sceneschange());
    }

    private IEnumerator sceneschange()
    {
        for (int i = 0; i < scenes.Count; i++)
        {
            // The interstitial that mode selection shows on the way in covers the screen: the shots wait
            // for it, so the player sees the cutscene and not its end.
            while (Controls.Suspended) yield return null;
            var shot = scenes[i];
            CurrentShot = i;
            shot.act = true;
            shot.scene?.SetActive(true);
            if (cutsceneCam is not null && shot.camPosition is not null)
            {
                cutsceneCam.Transform.SetParent(shot.camPosition.Parent, keepWorld: false);
                cutsceneCam.Transform.LocalPosition = shot.camPosition.LocalPosition;
                cutsceneCam.Transform.LocalRotation = shot.camPosition.LocalRotation;
            }
            // A shot of no length still shows for one frame; time under a full-screen ad does not count.
            float left = shot.time;
            do
            {
                yield return null;
                if (!Controls.Suspended) left -= Time.DeltaTime;
            }
            while (left > 0f);
            shot.act = false;
            shot.scene?.SetActive(false);
        }
        CurrentShot = -1;
        cutsceneCam?.SetActive(false);
        GamePlay.instance?.StopCutscene();
    }
}

/// <summary>Survival's opening: during the second shot the shot's first two actors swim ahead at 8 units a second.</summary>
public sealed class SurvivalCutscene : ModeCutscene
{
    public const float ActorSpeed = 8f;

    public override void Update()
    {
        if (Controls.Suspended || scenes.Count < 2 || !scenes[1].act || scenes[1].scene is not { } set) return;
        var t = set.Transform;
        for (int c = 0; c < 2 && c < t.ChildCount; c++)
        {
            var child = t.GetChild(c);
            child.Translate(child.Forward * -ActorSpeed * Time.DeltaTime, Space.Self);
        }
    }
}

/// <summary>Hunter's opening.</summary>
public sealed class HunterCutscene : ModeCutscene;
