using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>Keeps a navigation agent headed for a target point; walking into a "drop" object lets its first child show.</summary>
public class NavController : Behaviour
{
    public Transform? target;
    [NotCopied] public Vector3 destination;
    [NotCopied] public NavMeshAgent? agent;

    public override void OnEnable()
    {
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null) destination = agent.Destination;
    }

    public override void Update()
    {
        if (agent is null) return;
        agent.Enabled = true;
        destination = agent.Destination;
        if (target is not null && Vector3.Distance(destination, target.Position) > 1f) agent.SetDestination(target.Position);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Drop)) return;
        // A drop without children has nothing to let fall.
        if (other.Transform.ChildCount > 0) other.Transform.GetChild(0).GameObject.SetActive(true);
    }
}
