using Veskaro.Game.world;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.content;

/// <summary>How the tail beats: side to side like a fish or a shark, or up and down like a whale.</summary>
public enum TailBeat { Sideways, Vertical }

/// <summary>
/// The proportions and colours of a swimming creature, in fractions of its length where it says so.
/// One builder makes every kind from these, so sharks, barracudas and orcas share one rig and one swim.
/// </summary>
public sealed record CreatureShape
{
    public string Name { get; init; } = "Shark";

    /// <summary>Nose to tail tip, in world units.</summary>
    public float Length { get; init; } = 3f;

    /// <summary>Greatest body radius as a fraction of the length.</summary>
    public float Girth { get; init; } = 0.11f;

    /// <summary>Width over height of the body's cross-section.</summary>
    public float Width { get; init; } = 0.82f;

    /// <summary>Where the body is thickest, from the tail (0) to the nose (1).</summary>
    public float ThickestAt { get; init; } = 0.62f;

    /// <summary>How blunt the snout is: 0 a needle, 1 a round head.</summary>
    public float Snout { get; init; } = 0.45f;

    /// <summary>Height of the first dorsal fin above the back, as a fraction of the length.</summary>
    public float DorsalHeight { get; init; } = 0.15f;
    public float DorsalLength { get; init; } = 0.13f;
    /// <summary>Where the first dorsal fin rises, from the tail (0) to the nose (1).</summary>
    public float DorsalAt { get; init; } = 0.55f;
    /// <summary>How far the dorsal fin's tip sweeps back, as a fraction of its height.</summary>
    public float DorsalSweep { get; init; } = 0.55f;
    public bool SecondDorsal { get; init; } = true;

    public float PectoralLength { get; init; } = 0.19f;
    public float PectoralWidth { get; init; } = 0.08f;
    /// <summary>Degrees the pectoral fins droop below level.</summary>
    public float PectoralDroop { get; init; } = 22f;

    /// <summary>Span of each tail lobe as a fraction of the length (upper, lower).</summary>
    public float UpperLobe { get; init; } = 0.2f;
    public float LowerLobe { get; init; } = 0.12f;
    public TailBeat Beat { get; init; } = TailBeat.Sideways;

    /// <summary>A wide, flat head with the eyes at its ends.</summary>
    public bool Hammerhead { get; init; }

    /// <summary>Teeth and a gaping jaw (not on the orca's softer smile).</summary>
    public bool Teeth { get; init; } = true;
    public bool GillSlits { get; init; } = true;

    /// <summary>Dark bars along the flank (barracuda).</summary>
    public int Bars { get; init; }

    /// <summary>A white patch behind the eye (orca).</summary>
    public bool EyePatch { get; init; }

    public Color Back { get; init; } = CreaturePalette.SharkBack;
    public Color Belly { get; init; } = CreaturePalette.SharkBelly;
    public Color FinTip { get; init; } = CreaturePalette.SharkFinTip;

    /// <summary>How far down the flank the belly colour climbs: -0.3 a low belly line, 0.2 a high one.</summary>
    public float BellyLine { get; init; } = -0.12f;

    /// <summary>Tail beats per second while cruising; chasing and flinching beat faster.</summary>
    public float BeatRate { get; init; } = 0.9f;
}
