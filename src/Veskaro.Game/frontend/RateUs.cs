using System.Text;
using Veskaro.Game.content;
using Veskaro.Platform.Device;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>
/// The rate-us panel's stars and comment, sent to us as an e-mail the player's mail program composes.
/// The address is built by hand so that what reaches the mail program is exactly what we escaped.
/// </summary>
public sealed class RateUs : Behaviour
{
    public const string SubjectStart = "Game Feedback: <Veskaro> Star Received: ";

    /// <summary>The star rating last chosen; 0 until a star is clicked.</summary>
    public int totalStars;

    /// <summary>The panel's comment field.</summary>
    public InputField? feedbackText;

    public void StarClicked(int starNumber) => totalStars = starNumber;

    public void SendEmail() => Application.OpenURL(FeedbackAddress(GameLinks.FeedbackEmail, totalStars, feedbackText?.Value ?? ""));

    /// <summary>"mailto:", the address, "?subject=", the escaped subject, "&amp;body=", the escaped body, in that order.</summary>
    public static string FeedbackAddress(string email, int stars, string comment) =>
        "mailto:" + email + "?subject=" + MyEscapeURL(SubjectStart + stars.ToString(System.Globalization.CultureInfo.InvariantCulture))
        + "&body=" + MyEscapeURL(comment);

    private const string Reserved = "@&;:<=>?\"'/\\!#%+$,{}|^[]`";

    /// <summary>
    /// Escapes a subject or body for a mailto address: spaces become %20, reserved characters and bytes
    /// outside printable ASCII become lower-case %xx of their UTF-8 bytes, so a comment's ampersand or line
    /// break cannot cut or reshape the address.
    /// </summary>
    public static string MyEscapeURL(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? "");
        var escaped = new StringBuilder(bytes.Length * 3);
        foreach (byte b in bytes)
        {
            if (b == (byte)' ') escaped.Append('+');
            else if (b < 32 || b > 126 || Reserved.Contains((char)b)) escaped.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else escaped.Append((char)b);
        }
        // A plus of the input is %2b by now, so every plus left stands for a space.
        return escaped.Replace("+", "%20").ToString();
    }
}
