namespace Veskaro.Platform.Navigation;

/// <summary>What a path query found: the whole way, the way to the nearest reachable point, or no way at all.</summary>
public enum NavMeshPathStatus { PathComplete, PathPartial, PathInvalid }
