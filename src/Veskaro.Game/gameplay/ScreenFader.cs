using System.Collections;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>
/// A full-screen image that fades from black to clear as a scene starts, and back to black before a
/// scene change. The fades follow scaled time, so they stand still while the game is halted.
/// </summary>
public sealed class ScreenFader : Behaviour
{
    public Image? FadeImg;
    public float fadeSpeed = 1.5f;
    public bool sceneStarting = true;

    private static readonly Color ClearBlack = new(0f, 0f, 0f, 0f);

    public override void Awake()
    {
        // The image covers the whole canvas whatever the window's size.
        FadeImg?.RectTransform?.Stretch();
    }

    public override void Update()
    {
        if (!sceneStarting || FadeImg is null) return;
        FadeToward(ClearBlack);
        if (FadeImg.Color.A <= 0.05f)
        {
            FadeImg.Color = ClearBlack;
            FadeImg.Enabled = false;
            sceneStarting = false;
        }
    }

    /// <summary>Fades to black, then loads the scene with this build number.</summary>
    public void EndScene(int SceneNumber)
    {
        sceneStarting = false;
        StartCoroutine(nameof(EndSceneRoutine), SceneNumber);
    }

    private IEnumerator EndSceneRoutine(int SceneNumber)
    {
        if (FadeImg is null)
        {
            SceneManager.LoadScene(SceneNumber);
            yield break;
        }
        FadeImg.Enabled = true;
        while (true)
        {
            FadeToward(Color.Black);
            if (FadeImg.Color.A >= 0.95f)
            {
                SceneManager.LoadScene(SceneNumber);
                yield break;
            }
            yield return null;
        }
    }

    private void FadeToward(Color target)
    {
        float k = Math.Min(1f, fadeSpeed * Time.DeltaTime);
        FadeImg!.Color = Color.Lerp(FadeImg.Color, target, k);
    }
}
