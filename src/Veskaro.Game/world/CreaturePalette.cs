using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world;

/// <summary>The colours of the sea's creatures, in one place so every kind fits the late-afternoon sea.</summary>
public static class CreaturePalette
{
    // Sharks: grey-blue over a white belly, so they read as sharks even at a glance through the scope.
    public static readonly Color SharkBack = Color.FromBytes(0x5b, 0x6f, 0x82);
    public static readonly Color SharkBelly = Color.FromBytes(0xf2, 0xf1, 0xea);
    public static readonly Color SharkFinTip = Color.FromBytes(0x3a, 0x47, 0x55);
    public static readonly Color MakoBack = Color.FromBytes(0x3e, 0x5f, 0x8f);
    public static readonly Color HammerheadBack = Color.FromBytes(0x7a, 0x80, 0x7c);

    public static readonly Color BarracudaBack = Color.FromBytes(0x6d, 0x7c, 0x7f);
    public static readonly Color BarracudaBelly = Color.FromBytes(0xd9, 0xde, 0xde);
    public static readonly Color BarracudaBar = Color.FromBytes(0x3c, 0x47, 0x4c);

    public static readonly Color OrcaBack = Color.FromBytes(0x17, 0x1a, 0x1f);
    public static readonly Color OrcaBelly = Color.FromBytes(0xf4, 0xf4, 0xf0);

    public static readonly Color Eye = Color.FromBytes(0x0c, 0x0d, 0x10);
    public static readonly Color Gill = Color.FromBytes(0x2d, 0x36, 0x40);
    public static readonly Color Mouth = Color.FromBytes(0x6b, 0x22, 0x2a);
    public static readonly Color Tooth = Color.FromBytes(0xfb, 0xf8, 0xee);
    public static readonly Color Gum = Color.FromBytes(0xc9, 0x7a, 0x80);

    // Dark and thin: unlit over the see-through sea, a brighter red reads as paper on the water, not a cloud in it.
    public static readonly Color Blood = Color.FromBytes(0x70, 0x0c, 0x14, 0x8c);
    public static readonly Color Spray = Color.FromBytes(0xf4, 0xf8, 0xfa, 0xd0);
    public static readonly Color Foam = Color.FromBytes(0xee, 0xf4, 0xf4, 0xb0);
}
