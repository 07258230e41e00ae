using System.Collections;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>A dead body that lies still for <see cref="fallAfterSec"/> seconds, then sinks slowly into the ground.</summary>
public class EnemyDeath : Behaviour
{
    public float fallAfterSec = 4f;

    /// <summary>Steps of the sinking; each moves the body down by one frame's time.</summary>
    public const int SinkSteps = 10000;

    /// <summary>Steps taken so far.</summary>
    [NotCopied] public int Sunk;

    public override void Start() => StartCoroutine(Sink());

    private IEnumerator Sink()
    {
        yield return new WaitForSeconds(fallAfterSec);
        if (GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = true;
        var step = new WaitForSeconds(0.01f);
        for (int i = 0; i < SinkSteps; i++)
        {
            yield return step;
            Transform.Position -= Transform.Up * Time.DeltaTime;
            Sunk++;
        }
    }
}
