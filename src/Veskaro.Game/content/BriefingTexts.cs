namespace Veskaro.Game.content;

/// <summary>The mission briefings: one story per Campaign level, and the fixed texts of the two other modes.</summary>
public static class BriefingTexts
{
    public const string Survival = "Try to survive from the attacking sharks for the longest time possible";

    public const string Hunter = "Hunt as many sea creatures as possible";

    public static readonly string[] Stories =
    {
        "Three sharks are circling the fishing pier. Take them down before the morning boats go out.",
        "The harbour swimmers are in danger. Three sharks patrol the bay: clear the water.",
        "Below the reef the water is dark and green. Find the three sharks hunting the divers.",
        "A pack of four sharks follows the trawler home. Stop them before they reach the nets.",
        "Four sharks have been seen near the lighthouse rocks. Keep the coast safe.",
        "Deep water again: four sharks hide among the wreck's ribs. Watch the bubbles.",
        "Five sharks are moving in on the lagoon. Some of them keep their distance: use the scope.",
        "The regatta starts at noon. Five sharks must be gone before the first sail crosses the line.",
        "Tougher sharks now. Five of them guard the channel and they will not fall to one bad shot.",
        "The research buoy went silent. Five sharks circle it; bring them down from the deck.",
        "A storm is coming in. Five strong sharks feed on the churned water: aim between the waves.",
        "The island ferry is late. Five sharks shadow its route; some swim far out.",
        "Six sharks have gathered at the river mouth. Keep the fishermen's boats safe.",
        "Long shots ahead: six sharks keep beyond the reef. Hold your breath and squeeze.",
        "Six heavy sharks block the harbour entrance. Two good shots each should do it.",
        "The tide is turning. Six sharks ride it toward the beach; stop them before they reach the shallows.",
        "Seven sharks, spread wide. Work from the nearest to the farthest and count your bullets.",
        "Seven hardened sharks hunt the pearl divers. Every shot must count.",
        "The last ferry of the season crosses tonight. Seven sharks stand between it and the shore.",
        "The great pack has come. Seven of the toughest sharks in these waters: end this.",
    };
}
