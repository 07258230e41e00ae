using System.Collections;

namespace Veskaro.Platform.Engine;

/// <summary>A running routine. Yield it from another routine to wait until it ends.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(null, null) { IsDone = true };

    internal readonly Stack<IEnumerator> Stack = new(2);
    internal readonly IEnumerator? Root;
    internal object? Wait;
    internal double WaitUntilTime;
    internal int ResumeFrame;
    internal int WaitFixedStep;

    internal Routine(IEnumerator? root, string? name)
    {
        Root = root;
        Name = name;
        if (root is not null) Stack.Push(root);
    }

    /// <summary>The method name it was started by, if it was started by name.</summary>
    public string? Name { get; }

    public bool IsDone { get; internal set; }
}
