using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Platform.DailyRewards;

/// <summary>
/// The daily-reward panel: the seven days as cards, today's claim button and a line on what
/// tomorrow brings. Built with <see cref="Build"/>; each time it is shown it reads the calendar
/// again, so making its object active (or <see cref="Open"/>) is all a menu needs. Its parts are
/// named children ("Title", "Day1" to "Day7" with "Label", "Icon" and "State", "ClaimButton",
/// "Status", "CloseButton") a game may restyle.
/// </summary>
public sealed class DailyRewardPanel : Behaviour
{
    public const string ClaimText = "Claim";
    public const string ClaimedText = "Claimed";

    public DailyRewardCalendar Calendar { get; private set; } = new();
    public IDailyRewardSource Source { get; private set; } = null!;

    /// <summary>Called after each claim with the claimed day, after the source granted it (a menu refreshes its counters here).</summary>
    public event Action<int>? Claimed;

    private readonly Image[] _cards = new Image[DailyRewardCalendar.Days];
    private readonly Text[] _states = new Text[DailyRewardCalendar.Days];
    private Button _claim = null!;
    private Text _claimLabel = null!;
    private Text _status = null!;

    /// <summary>
    /// Builds the panel, inactive, under <paramref name="parent"/> (a screen's canvas), or on a canvas
    /// of its own drawn over every screen when no parent is given.
    /// </summary>
    public static DailyRewardPanel Build(IDailyRewardSource source, Transform? parent = null, DailyRewardCalendar? calendar = null)
    {
        parent ??= UiBuilder.CreateCanvas("DailyRewardCanvas", sortOrder: 50).Transform;
        var modal = UiBuilder.AddModal(parent, "DailyRewardPanel", new Vector2(1000f, 500f));
        var root = modal.Transform;
        UiBuilder.AddText(root, "Title", "Daily Reward", UiTheme.HeadingSize, Anchor.Top, new Vector2(0f, -24f), new Vector2(700f, 56f));
        UiBuilder.AddIconButton(root, "CloseButton", Icon.Back, Anchor.TopRight, new Vector2(-20f, -20f), 56f);

        var panel = modal.GameObject.AddComponent<DailyRewardPanel>();
        panel.Source = source;
        if (calendar is not null) panel.Calendar = calendar;

        const float cardWidth = 124f, gap = 12f;
        float left = -(DailyRewardCalendar.Days * cardWidth + (DailyRewardCalendar.Days - 1) * gap) / 2f + cardWidth / 2f;
        for (int i = 0; i < DailyRewardCalendar.Days; i++)
        {
            int day = i + 1;
            var reward = source.Describe(day);
            var card = UiBuilder.AddPanel(root, "Day" + day, Anchor.Center, new Vector2(left + i * (cardWidth + gap), 40f), new Vector2(cardWidth, 190f));
            UiBuilder.AddText(card.Transform, "DayName", "Day " + day, UiTheme.BodySize, Anchor.Top, new Vector2(0f, -10f), new Vector2(cardWidth, 30f));
            UiBuilder.AddIcon(card.Transform, "Icon", reward.Icon, Anchor.Center, new Vector2(0f, 8f), 56f, reward.Tint);
            UiBuilder.AddText(card.Transform, "Label", reward.Label, UiTheme.SmallSize, Anchor.Bottom, new Vector2(0f, 34f), new Vector2(cardWidth - 8f, 40f));
            var state = UiBuilder.AddText(card.Transform, "State", "", UiTheme.SmallSize, Anchor.Bottom, new Vector2(0f, 6f), new Vector2(cardWidth, 26f));
            state.Color = UiTheme.Confirm;
            panel._cards[i] = card;
            panel._states[i] = state;
        }

        panel._claim = UiBuilder.AddButton(root, "ClaimButton", ClaimText, Anchor.Bottom, new Vector2(0f, 70f), UiTheme.ButtonSize, UiTheme.Confirm);
        panel._claimLabel = panel._claim.GetComponentInChildren<Text>()!;
        panel._status = UiBuilder.AddText(root, "Status", "", UiTheme.BodySize, Anchor.Bottom, new Vector2(0f, 22f), new Vector2(900f, 40f));
        panel._status.Color = UiTheme.TextMuted;

        panel._claim.OnClick.AddListener(panel.ClaimToday);
        root.Find("CloseButton")!.GetComponent<Button>()!.OnClick.AddListener(panel.Close);
        modal.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>Shows the panel with the calendar as it stands now.</summary>
    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public override void OnEnable() => Refresh();

    /// <summary>Claims today's reward if there is one: records it, lets the source grant it, then shows the new state.</summary>
    public void ClaimToday()
    {
        int day = Calendar.Claim();
        if (day == 0) return;
        Source.Grant(day);
        Refresh();
        Claimed?.Invoke(day);
    }

    /// <summary>Puts the calendar's state on the cards, the button and the status line.</summary>
    public void Refresh()
    {
        if (Source is null) return;
        var status = Calendar.Status;
        // The days already behind in this run of the week: up to the one claimed last, unless the
        // week starts over (a missed day, or day 7 done).
        int done = status.CanClaim ? status.NextDay - 1 : status.ClaimedDay;
        for (int i = 0; i < DailyRewardCalendar.Days; i++)
        {
            int day = i + 1;
            bool claimed = day <= done;
            bool current = day == status.NextDay;
            _cards[i].OutlineColor = current ? UiTheme.Gold : UiTheme.PanelOutline;
            _cards[i].OutlineWidth = current ? 3f : UiTheme.OutlineWidth;
            _cards[i].Color = claimed ? UiTheme.Panel.WithAlpha(0.55f) : UiTheme.Panel;
            _states[i].Value = claimed ? ClaimedText : current && status.CanClaim ? "Today" : current ? "Tomorrow" : "";
        }
        _claim.Interactable = status.CanClaim;
        _claimLabel.Value = status.CanClaim ? ClaimText : ClaimedText;
        var next = Source.Describe(status.NextDay);
        _status.Value = status.CanClaim
            ? $"Day {status.NextDay}: {next.Label} is ready."
            : $"Come back tomorrow for day {status.NextDay}: {next.Label}.";
    }
}
