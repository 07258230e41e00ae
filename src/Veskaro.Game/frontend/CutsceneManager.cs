using System.Collections;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>
/// Per-level camera shots with captions: the camera jumps to each shot's point, looks at its actor and
/// holds for the shot's length. The camera must already be active when a level's shots run.
/// </summary>
public sealed class CutsceneManager : Behaviour
{
    /// <summary>One shot: the camera stands at <see cref="CamPosition"/> and looks at <see cref="actor"/>.</summary>
    public sealed class Cutscene
    {
        public GameObject? actor;
        public Transform? CamPosition;
        /// <summary>The caption; an empty one leaves the previous caption up.</summary>
        public string message = "";
        public float duration;
    }

    /// <summary>The shots of one Campaign level, in order.</summary>
    public sealed class CutsceneLevel
    {
        public List<Cutscene> cutscenes = new();
    }

    public GameObject? cutsceneCamera;
    public GameObject? messagePanel;
    public List<CutsceneLevel> cutsceneLevel = new();
    public bool sceneStopped;

    /// <summary>Plays the shots of a Campaign level, counted from 1.</summary>
    public void Execute(int level)
    {
        StartCoroutine(nameof(CutsceneRoutine), level);
        sceneStopped = false;
    }

    private IEnumerator CutsceneRoutine(int level)
    {
        messagePanel?.SetActive(true);
        SetCameraAnimator(false);
        if (level >= 1 && level <= cutsceneLevel.Count)
        {
            foreach (var shot in cutsceneLevel[level - 1].cutscenes)
            {
                if (cutsceneCamera is not null)
                {
                    var cam = cutsceneCamera.Transform;
                    if (shot.CamPosition is not null) cam.Position = shot.CamPosition.Position;
                    if (shot.actor is not null) cam.LookAt(shot.actor.Transform.Position);
                }
                if (!string.IsNullOrEmpty(shot.message) && Caption() is { } caption) caption.Value = shot.message;
                yield return new WaitForSeconds(shot.duration);
            }
        }
        if (!sceneStopped) Stop();
    }

    public void Stop()
    {
        messagePanel?.SetActive(false);
        cutsceneCamera?.SetActive(false);
        SetCameraAnimator(true);
    }

    public void StopCutscene()
    {
        sceneStopped = true;
        messagePanel?.SetActive(false);
        cutsceneCamera?.SetActive(false);
        StopCoroutine(nameof(CutsceneRoutine));
        SetCameraAnimator(true);
    }

    private Text? Caption() => messagePanel?.GetComponentInChildren<Text>(includeInactive: true);

    private void SetCameraAnimator(bool on)
    {
        if (cutsceneCamera?.GetComponent<Animator>() is { } animator) animator.Enabled = on;
    }
}
