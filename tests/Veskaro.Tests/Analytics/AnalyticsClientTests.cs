/*
 * Checks how analytics events logged by name are recorded. Each test boots a small game, logs
 * through the static client, then compares up to three records: the JSON-lines file in the data
 * folder, the host's event list and the log. A good name reaches all three, a file error costs
 * only the file entry, and a blank name leaves nothing but a log line.
 */
using System.Text.Json;
using Veskaro.Platform.Analytics;

namespace Veskaro.Tests.Analytics;

[Collection("Engine")]
public sealed class AnalyticsClientTests
{
    [Fact]
    public void Each_event_is_one_valid_json_line_in_the_data_folder_in_the_log_and_in_the_host_list()
    {
        using var host = new TestGame().Scene(() => { }, "Empty").Boot();
        // The last name carries quotes, a backslash and a line break. Left unescaped, the break
        // would split its entry and give four lines instead of three.
        string[] names = { "Campaign_Start_Level3", "Survival_SharkKillCount12", "odd \"name\"\\ with\nbreaks" };
        foreach (var name in names) AnalyticsClient.LogEvent(name);

        // Read as raw bytes, as a plain JSON-lines reader would: no byte-order mark before the first line.
        var bytes = File.ReadAllBytes(Path.Combine(host.DataDirectory, "analytics.jsonl"));
        Assert.Equal((byte)'{', bytes[0]);
        // Trimming the final newline keeps Split from returning an empty last element, which would
        // spoil the count and fail to parse.
        var lines = System.Text.Encoding.UTF8.GetString(bytes).TrimEnd('\n').Split('\n');
        Assert.Equal(names.Length, lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            using var json = JsonDocument.Parse(lines[i]);
            Assert.Equal(names[i], json.RootElement.GetProperty("event").GetString());
            var time = DateTimeOffset.Parse(json.RootElement.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(time, DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddMinutes(1));
        }
        Assert.Equal(names, host.Analytics.Select(e => e.Name));
        Assert.Contains("Analytics event: Campaign_Start_Level3", host.Log.Messages);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        var folder = TempFolder.Create();
        Directory.CreateDirectory(Path.Combine(folder, "analytics.jsonl")); // a folder where the file should be
        using var host = new TestGame().Scene(() => { }, "Empty").Boot(new() { DataDirectory = folder });

        AnalyticsClient.LogEvent("Hunting_Start");
        host.Step();

        // The event still reaches the host's list although its file write failed.
        Assert.Equal("Hunting_Start", Assert.Single(host.Analytics).Name);
        Assert.Contains(host.Log.Messages, m => m.StartsWith("Analytics event 'Hunting_Start' was not written", StringComparison.Ordinal));
        Assert.Empty(host.Exceptions);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_event_without_a_name_is_dropped_with_a_log_line(string name)
    {
        using var host = new TestGame().Scene(() => { }, "Empty").Boot();
        AnalyticsClient.LogEvent(name);

        Assert.Empty(host.Analytics);
        // Not even an empty file may be left behind.
        Assert.False(File.Exists(Path.Combine(host.DataDirectory, "analytics.jsonl")));
        Assert.Contains("An analytics event without a name was dropped.", host.Log.Messages);
    }
}
