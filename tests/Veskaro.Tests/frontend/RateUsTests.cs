/*
 * Checks how the feedback mail address is built and when it is opened, from the inside out. The
 * first tests call the static escaping and address methods directly; the third runs a bare RateUs
 * component in a small scene, and the last clicks through the real menu panel. The last two read
 * the address from the host's list of opened URLs, so no mail program is involved.
 */
using Veskaro.Game.content;
using Veskaro.Game.frontend;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Tests.frontend;

[Collection("Engine")]
public sealed class RateUsTests
{
    /// <summary>
    /// Escapes are made per UTF-8 byte, so "é" becomes the two escapes %c3%a9. A space becomes %20,
    /// not "+", and besides letters and digits only - _ . ~ * ( ) are seen to pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1", "1%2b1")]
    [InlineData("fish & chips\nyes", "fish%20%26%20chips%0ayes")]
    [InlineData("<Veskaro>: 5", "%3cVeskaro%3e%3a%205")]
    [InlineData("@;=?\"'/\\!#%$,{}|^[]`", "%40%3b%3d%3f%22%27%2f%5c%21%23%25%24%2c%7b%7d%7c%5e%5b%5d%60")]
    [InlineData("ok-_.~*()", "ok-_.~*()")]
    [InlineData("é", "%c3%a9")]
    [InlineData("tab\tdel\u007f", "tab%09del%7f")]
    public void Escaping_keeps_letters_and_turns_the_rest_into_lower_case_escapes(string text, string escaped) =>
        Assert.Equal(escaped, RateUs.MyEscapeURL(text));

    [Fact]
    public void No_star_a_comment_and_an_empty_comment_build_the_address_in_order()
    {
        const string subject = "Game%20Feedback%3a%20%3cVeskaro%3e%20Star%20Received%3a%20";
        Assert.Equal("mailto:me@x.org?subject=" + subject + "0&body=", RateUs.FeedbackAddress("me@x.org", 0, ""));
        Assert.Equal("mailto:me@x.org?subject=" + subject + "3&body=good%20game%0asee%20you%20%26%20bye",
            RateUs.FeedbackAddress("me@x.org", 3, "good game\nsee you & bye"));
    }

    [Fact]
    public void The_last_star_chosen_is_sent_and_the_opener_gets_the_exact_string()
    {
        // Filled in by the scene builder below, so it may be used only after Boot has returned.
        RateUs? rate = null;
        using var host = new TestGame { FreshGameStatics = true }.Scene(() =>
        {
            var panel = new GameObject("RateUs");
            rate = panel.AddComponent<RateUs>();
            var field = new GameObject("Comment", panel.Transform).AddComponent<InputField>();
            field.Value = "Nice & calm";
            rate.feedbackText = field;
        }, "Rate").Boot();

        rate!.StarClicked(2);
        rate.StarClicked(5);
        rate.SendEmail();

        string sent = Assert.Single(host.OpenedUrls);
        Assert.Equal(RateUs.FeedbackAddress(GameLinks.FeedbackEmail, 5, "Nice & calm"), sent);
        // The ending is spelled out because the check above compares FeedbackAddress with itself
        // and would miss a mistake inside it.
        Assert.EndsWith("Received%3a%205&body=Nice%20%26%20calm", sent);
    }

    [Fact]
    public void The_menus_rate_us_panel_sends_the_stars_and_comment_by_clicks()
    {
        using var m = new MenuHost();
        m.Click("Canvas/RateUsButton");
        m.Click("Canvas/RateUs/Stars/Star4");
        // A lower star after a higher one takes the rating down from 4 to 2.
        m.Click("Canvas/RateUs/Stars/Star2");
        Assert.Equal(2, GameObject.Find("Canvas/RateUs/Stars")!.GetComponent<Veskaro.Game.ui.StarRating>()!.filled);
        var comment = GameObject.Find("Canvas/RateUs/Comment")!.GetComponent<InputField>()!;
        comment.Value = "More boats!";
        m.Click("Canvas/RateUs/Send");

        Assert.Equal(RateUs.FeedbackAddress(GameLinks.FeedbackEmail, 2, "More boats!"), m.Host.OpenedUrls[^1]);
        Assert.False(m.Menu.rateuspanel!.ActiveSelf);
    }
}
