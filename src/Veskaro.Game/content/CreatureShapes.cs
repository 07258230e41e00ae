/*
 * Describes five sea creatures as presets over CreatureShape, each setting only what differs from
 * that record's defaults, so changing a default also alters the presets that leave it out. Most
 * sizes are fractions of Length, so changing Length alone scales the whole body. Each preset is
 * one shared instance with init-only properties; a variant needs a with-copy.
 */
using Veskaro.Game.world;
namespace Veskaro.Game.content;

/// <summary>The kinds of creature in the sea, by shape.</summary>
public static class CreatureShapes
{
    /// <summary>The fast, small shark: slim, pointed, deep blue, with a near-symmetric crescent tail.</summary>
    public static readonly CreatureShape Mako = new()
    {
        Name = "Mako",
        Length = 2.6f,
        Girth = 0.095f,
        Snout = 0.3f,
        ThickestAt = 0.6f,
        DorsalHeight = 0.13f,
        DorsalLength = 0.12f,
        DorsalSweep = 0.45f,
        PectoralLength = 0.17f,
        UpperLobe = 0.2f,
        LowerLobe = 0.17f,
        Back = CreaturePalette.MakoBack,
        BellyLine = -0.05f,
        BeatRate = 1.3f,
    };

    /// <summary>The big, tough shark: heavy, blunt, grey-blue over a white belly, a tall fin and a hooked tail.</summary>
    public static readonly CreatureShape GreatWhite = new()
    {
        Name = "GreatWhite",
        Length = 5.2f,
        Girth = 0.12f,
        Snout = 0.55f,
        ThickestAt = 0.6f,
        DorsalHeight = 0.14f,
        DorsalLength = 0.13f,
        PectoralLength = 0.2f,
        UpperLobe = 0.21f,
        LowerLobe = 0.15f,
        BellyLine = -0.02f,
        BeatRate = 0.7f,
    };

    /// <summary>
    /// Leaves out Width, ThickestAt and the colours of belly and fin tips, so those stay the
    /// default shark's. The tail is the most lopsided of the five: 0.24 * 3.6 gives an upper lobe
    /// of about 0.86 units against 0.36 below.
    /// </summary>
    public static readonly CreatureShape Hammerhead = new()
    {
        Name = "Hammerhead",
        Length = 3.6f,
        Girth = 0.085f,
        Snout = 0.6f,
        DorsalHeight = 0.17f,
        DorsalLength = 0.11f,
        DorsalSweep = 0.35f,
        PectoralLength = 0.15f,
        UpperLobe = 0.24f,
        LowerLobe = 0.1f,
        Hammerhead = true,
        Back = CreaturePalette.HammerheadBack,
        BellyLine = -0.3f,
        BeatRate = 1f,
    };

    /// <summary>
    /// The thinnest body: a radius of 0.06 * 2.4, about 0.14 units. SecondDorsal is not set, so the
    /// default second fin stays. The fin tips reuse the bar colour, so recolouring the bars changes
    /// both.
    /// </summary>
    public static readonly CreatureShape Barracuda = new()
    {
        Name = "Barracuda",
        Length = 2.4f,
        Girth = 0.06f,
        Width = 0.75f,
        Snout = 0.12f,
        ThickestAt = 0.55f,
        DorsalHeight = 0.06f,
        DorsalLength = 0.07f,
        DorsalAt = 0.6f,
        DorsalSweep = 0.6f,
        PectoralLength = 0.07f,
        PectoralWidth = 0.04f,
        PectoralDroop = 10f,
        UpperLobe = 0.11f,
        LowerLobe = 0.11f,
        Teeth = true,
        GillSlits = false,
        Bars = 7,
        Back = CreaturePalette.BarracudaBack,
        Belly = CreaturePalette.BarracudaBelly,
        FinTip = CreaturePalette.BarracudaBar,
        BellyLine = 0.1f,
        BeatRate = 1.6f,
    };

    /// <summary>
    /// The only preset that beats its tail up and down, at 0.5 beats per second, or one beat every
    /// two seconds. The dorsal fin stands 0.2 * 6.5 = 1.3 units high, and its sweep is a fraction
    /// of that height, not of the length: 0.12 * 1.3 is about 0.16 units, so it is nearly upright.
    /// FinTip repeats the back colour, which leaves the fins without contrasting tips.
    /// </summary>
    public static readonly CreatureShape Orca = new()
    {
        Name = "Orca",
        Length = 6.5f,
        Girth = 0.13f,
        Width = 0.9f,
        Snout = 0.85f,
        ThickestAt = 0.58f,
        DorsalHeight = 0.2f,
        DorsalLength = 0.1f,
        DorsalAt = 0.5f,
        DorsalSweep = 0.12f,
        SecondDorsal = false,
        PectoralLength = 0.13f,
        PectoralWidth = 0.08f,
        PectoralDroop = 30f,
        UpperLobe = 0.13f,
        LowerLobe = 0.13f,
        Beat = TailBeat.Vertical,
        Teeth = false,
        GillSlits = false,
        EyePatch = true,
        Back = CreaturePalette.OrcaBack,
        Belly = CreaturePalette.OrcaBelly,
        FinTip = CreaturePalette.OrcaBack,
        BellyLine = -0.35f,
        BeatRate = 0.5f,
    };
}
