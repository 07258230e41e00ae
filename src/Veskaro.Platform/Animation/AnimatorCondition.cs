namespace Veskaro.Platform.Animation;

/// <summary>One test a transition needs: a parameter compared with a threshold.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
