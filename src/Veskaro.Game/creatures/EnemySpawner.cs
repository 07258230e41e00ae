using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// Creates characters in a box-shaped area while the player is near: the spawner's own scale gives
/// the area (width X, depth Z) and the activation radius (X). One object every <see cref="TimeSpawn"/>
/// seconds, up to <see cref="MaxObject"/> living ones; a destroyed one stops counting at once.
/// </summary>
public class EnemySpawner : Behaviour
{
    public List<GameObject?> Objectman = new();
    public float TimeSpawn = 3f;
    public int MaxObject = 10;
    public string PlayerTag = world.Tags.Player;
    public bool PlayerEnter = true;

    [NotCopied] public float timetemp;
    [NotCopied] public int indexSpawn;
    [NotCopied] public List<GameObject> spawnList = new();
    [NotCopied] public bool OnActive;
    [NotCopied] public int ObjectsNumber;

    public override void Start()
    {
        indexSpawn = Rand.Range(0, Objectman.Count);
        timetemp = Time.GameTime;
    }

    public override void Update()
    {
        var scale = Transform.LocalScale;
        if (PlayerEnter)
        {
            OnActive = false;
            var players = TaggedObjects.Of(PlayerTag);
            for (int i = 0; i < players.Count; i++)
                if (Vector3.Distance(Transform.Position, players[i].Transform.Position) < scale.X) OnActive = true;
            if (!OnActive) return;
        }
        else OnActive = true;

        ObjectExistCheck();
        var template = indexSpawn >= 0 && indexSpawn < Objectman.Count ? Objectman[indexSpawn] : null;
        if (template is null || ObjectsNumber >= MaxObject) return;

        if (Time.GameTime > timetemp + TimeSpawn)
        {
            timetemp = Time.GameTime;
            int halfX = (int)(scale.X * 0.5f);
            int offsetX = Rand.Range(-halfX, halfX);
            int offsetZ = Rand.Range((int)(scale.Z * -0.5f), (int)(scale.Z * 0.5f));
            var point = DetectGround(Transform.Position + new Vector3(offsetX, 0f, offsetZ));
            var copy = Instantiate(template, point, Quaternion.Identity);
            if (IsAlive(copy)) spawnList.Add(copy);
            indexSpawn = Rand.Range(0, Objectman.Count);
        }
    }

    /// <summary>Counts the spawned objects that still exist (a destroyed one stops counting at once) and forgets the rest.</summary>
    public int ObjectExistCheck()
    {
        spawnList.RemoveAll(static o => !IsAlive(o));
        ObjectsNumber = spawnList.Count;
        return ObjectsNumber;
    }

    /// <summary>The ground under a point (a ray 1000 units straight down), or the point itself over nothing.</summary>
    public Vector3 DetectGround(Vector3 position) =>
        WorldPhysics.Raycast(position, -Vector3.UnitY, out var hit, 1000f) ? hit.Point : position;
}
