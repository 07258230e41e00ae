using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// Creates walkers over time: every second, while the game allows it and fewer than
/// <see cref="maxObsAtATime"/> of its walkers are alive, one at a random root with a random route,
/// until <see cref="TotalObjectGen"/> have been made. Each walker it makes reports its end (killed,
/// or gone out through its exit) back through <see cref="ObjDestroyed"/>, so the next one can come.
/// </summary>
public class GeneratePoints : Behaviour
{
    public List<GameObject?> generateObjects = new();
    public List<ObjectRoot> objectRoot = new();
    public int maxObsAtATime = 1;
    public int TotalObjectGen = 3;
    public float walkSpeed = 1f;
    public List<string> walkAnimationList = new();
    public float runSpeed = 2.3f;
    public List<string> runAnimationList = new();
    public string objId = "walker";

    [NotCopied] public int totalObjs2Gen;
    [NotCopied] public int aliveObjs;

    public override void Awake() => InvokeRepeating(nameof(WalkAndRun), 0f, 1f);

    public void WalkAndRun()
    {
        if (!Global.genObjs || Global.isPause || Global.isGameOver || Global.isSuccess || aliveObjs >= maxObsAtATime) return;
        if (objectRoot.Count == 0 || generateObjects.Count == 0)
        {
            Log.Warn($"{this}: no roots or no templates to generate walkers from.");
            CancelInvoke(nameof(WalkAndRun));
            return;
        }
        totalObjs2Gen++;
        var root = objectRoot[Rand.Range(0, objectRoot.Count)];
        var template = generateObjects[Rand.Range(0, generateObjects.Count)];
        if (template is not null && root.generatePoint is { } at)
        {
            var copy = Instantiate(template, at.Position, at.Rotation);
            if (copy.GetComponent<NavController>() is { } nav) nav.target = root.targetPos;
            if (copy.GetComponent<PatrolBehavior>() is { } patrol)
            {
                patrol.walkPoints = Route(root);
                patrol.patrolWalkAnimationList = new List<string>(walkAnimationList);
                patrol.patrolWalkSpeed = walkSpeed;
                patrol.isRunnign = false;
            }
            if (copy.GetComponent<WalkHandle>() is { } walk)
            {
                walk.patrolPoints = Route(root);
                walk.patrolWalkSpeed = walkSpeed;
                walk.Enabled = true;
            }
            var report = copy.GetComponent<GeneratedWalker>() ?? copy.AddComponent<GeneratedWalker>();
            report.generator = this;
            report.objId = objId;
            report.exit = copy.GetComponent<NavController>() is not null ? root.targetPos : null;
            aliveObjs++;
        }
        if (totalObjs2Gen >= TotalObjectGen) CancelInvoke(nameof(WalkAndRun));
    }

    private static List<Transform> Route(ObjectRoot root) =>
        root.walkPoints.Count == 0 ? new List<Transform>() : new List<Transform>(root.walkPoints[Rand.Range(0, root.walkPoints.Count)].points);

    /// <summary>One of this generator's walkers has gone (its <paramref name="parm"/> is the generator's id).</summary>
    public void ObjDestroyed(string parm)
    {
        if (parm == objId) aliveObjs--;
    }
}
