namespace Veskaro.Platform.Characters;

/// <summary>
/// The named parts of a humanoid model. The pose driver finds them by these names, and a copy that
/// keeps the names (a dead body) can take over a living body's pose part by part.
/// </summary>
public static class HumanoidParts
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";
    /// <summary>Whatever the figure carries (a rifle, a bag); under the spine, so both hands can reach it.</summary>
    public const string Held = "Held";

    /// <summary>The jointed parts the pose driver turns, in its joint order.</summary>
    public static readonly string[] Joints =
    {
        Hips, Spine, Head, UpperArmL, LowerArmL, UpperArmR, LowerArmR, UpperLegL, LowerLegL, UpperLegR, LowerLegR, Held,
    };
}
