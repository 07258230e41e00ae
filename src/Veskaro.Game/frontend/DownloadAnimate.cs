using System.Collections;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>Types a loading text out one character at a time.</summary>
public sealed class DownloadAnimate : Behaviour
{
    public float delay = 0.09f;
    public string fullText = "";
    public string currentText = "";

    public override void Start() => StartCoroutine(ShowText());

    /// <summary>
    /// From the empty text up to the whole text, one step every <see cref="delay"/> seconds. The whole text
    /// is the last step: stopping one character short left every loading line with its last letter missing.
    /// </summary>
    private IEnumerator ShowText()
    {
        var text = GetComponent<Text>();
        for (int i = 0; i <= fullText.Length; i++)
        {
            currentText = fullText[..i];
            if (text is not null) text.Value = currentText;
            if (i < fullText.Length) yield return new WaitForSeconds(delay);
        }
    }
}
