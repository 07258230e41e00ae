using System.Collections;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

/// <summary>Shows a series of objects one after another; each start runs a pass of its own.</summary>
public sealed class SimpleCutsceneManager : Behaviour
{
    public sealed class Scenes
    {
        public GameObject? scene;
        public float time;
    }

    public List<Scenes> scenes = new();

    public override void Start() => StartCutscene();

    public void StartCutscene() => StartCoroutine(SceneChange());

    private IEnumerator SceneChange()
    {
        foreach (var record in scenes)
        {
            record.scene?.SetActive(true);
            yield return new WaitForSeconds(record.time);
            record.scene?.SetActive(false);
        }
    }
}
