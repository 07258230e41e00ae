namespace Veskaro.Platform.Characters;

/// <summary>The poses and cycles a humanoid can show; the pose driver blends between them.</summary>
public enum BodyPose { Idle, Walk, Run, Shoot, Crouch, Fall, Lie, Swim }

/// <summary>Where a pose rule reads its condition.</summary>
public enum PoseSource { FloatAbove, BoolTrue, IntEquals, Trigger, Clip }

/// <summary>
/// One condition of the pose driver: an animator parameter (a float above a threshold, a bool, an
/// int equal to a value, a trigger fired) or a clip player's clip, and the pose it asks for. The
/// first rule whose condition holds sets the pose; a clip rule weighs its pose by the clip's weight.
/// </summary>
public readonly record struct PoseRule(PoseSource Source, string Name, BodyPose Pose, float Value = 0f)
{
    public static PoseRule Float(string name, float above, BodyPose pose) => new(PoseSource.FloatAbove, name, pose, above);
    public static PoseRule Bool(string name, BodyPose pose) => new(PoseSource.BoolTrue, name, pose);
    public static PoseRule Int(string name, int equals, BodyPose pose) => new(PoseSource.IntEquals, name, pose, equals);
    public static PoseRule Trigger(string name, BodyPose pose) => new(PoseSource.Trigger, name, pose);
    public static PoseRule Clip(string name, BodyPose pose) => new(PoseSource.Clip, name, pose);
}
