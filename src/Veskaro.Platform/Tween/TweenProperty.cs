namespace Veskaro.Platform.Tween;

/// <summary>What a tween animates. One target has at most one running tween per property.</summary>
public enum TweenProperty { FillAmount, LocalPosition, LocalScale }
