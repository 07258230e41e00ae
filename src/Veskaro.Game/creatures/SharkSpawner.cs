using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// Fills the sea with sharks in Survival and Hunter: every <see cref="frequency"/> seconds it copies a
/// random template at a random spawn point, at most one live copy per point, and configures the copy
/// before its first frame. The gameplay controller starts, stops and hardens it.
/// </summary>
public sealed class SharkSpawner : Behaviour
{
    // ---- set with the scene ----
    public bool SpawnOnStart;
    /// <summary>Copies become attackers; false: copies only wander.</summary>
    public bool AttackMode = true;
    /// <summary>Copies take the player as their target at once; false: they never take the player and hunt civilians.</summary>
    public bool followPlayer = true;
    /// <summary>Copied into each copy's ignoreYAxis.</summary>
    public bool ignoreYMovement;
    public List<GameObject> enemyPrefabs = new();
    public List<Transform> enemyPositions = new();

    // ---- run-time state ----
    /// <summary>Seconds between spawn attempts; an occupied point still costs a full interval.</summary>
    public float frequency = 3f;
    public float next = 1f;
    public bool autoSpawner;
    /// <summary>Added twice to each attacking copy's damage and run speed.</summary>
    public int difficulty = 1;

    /// <summary>
    /// Copies made below this difficulty do not leap (0: all may). Survival's first wave is a newcomer's
    /// first minute: its makos come to the pier and bite, where they can be seen and shot; from the
    /// second wave on they leap.
    /// </summary>
    public int leapsFromDifficulty;

    /// <summary>
    /// At most this many live copies at once (0: only the one-per-point capacity). An attempt made at the
    /// cap does nothing and still costs its interval, as an occupied point does.
    /// </summary>
    public int maxAlive;

    /// <summary>
    /// Copies surface only where the player is looking: the point is drawn among those the player's
    /// view shows, and with none in view the attempt does nothing. So every creature is first seen
    /// where it appears, and a player busy in the scope is not sent a new one from behind.
    /// </summary>
    public bool spawnInView;
    [NotCopied] private readonly List<int> _inView = new();
    /// <summary>The copy last created at each spawn point (null: none yet).</summary>
    public Dictionary<int, GameObject?> spawnedPositions = new();

    /// <summary>Where a spawn point is looked for in the view: just above the surface, where the fin shows.</summary>
    private const float SurfaceCheckHeight = 0.3f;

    public override void Start()
    {
        spawnedPositions = new Dictionary<int, GameObject?>(enemyPositions.Count);
        for (int i = 0; i < enemyPositions.Count; i++) spawnedPositions[i] = null;
        if (SpawnOnStart) autoSpawner = true;
    }

    public override void Update()
    {
        if (autoSpawner && Time.GameTime > next)
        {
            SpawnEnemy();
            next = Time.GameTime + frequency;
        }
    }

    public void StartAutoSpawner() => autoSpawner = true;

    /// <summary>Stops further spawning; sharks already in the sea stay.</summary>
    public void StopSpawner() => autoSpawner = false;

    /// <summary>Each wave: harder copies, and shorter intervals down to 4 s.</summary>
    public void IncreaseDifficulty()
    {
        difficulty += 1;
        if (frequency > 4f) frequency -= 1f;
    }

    /// <summary>The number of spawn points holding a live copy.</summary>
    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (var copy in spawnedPositions.Values) if (EngineObject.IsAlive(copy)) n++;
            return n;
        }
    }

    /// <summary>One attempt: draw a template and a point; a point whose copy still lives is left alone.</summary>
    public void SpawnEnemy()
    {
        if (enemyPrefabs.Count == 0 || enemyPositions.Count == 0) return;
        if (maxAlive > 0 && LiveCount >= maxAlive) return;
        int templateIndex = Rand.Range(0, enemyPrefabs.Count);
        int pointIndex = spawnInView ? DrawPointInView() : Rand.Range(0, enemyPositions.Count);
        if (pointIndex < 0) return;
        if (spawnedPositions.TryGetValue(pointIndex, out var existing) && EngineObject.IsAlive(existing)) return;

        var template = enemyPrefabs[templateIndex];
        var point = enemyPositions[pointIndex];
        if (template is null || point is null || point.IsDestroyed) return;
        var copy = Instantiate(template, point.Position, template.Transform.Rotation);
        spawnedPositions[pointIndex] = copy;

        var ai = copy.GetComponent<SharkAI>();
        if (ai is null) return;
        if (!AttackMode)
        {
            ai.attacker = false;
            return;
        }
        if (followPlayer)
        {
            ai.player = GamePlay.instance?.player;
            ai.isIdle = false;
            ai.isWalk = false;
            ai.isRun = true;
        }
        ai.attacker = true;
        ai.ignorePlayer = !followPlayer;
        ai.ignoreYAxis = ignoreYMovement;
        ai.attackDamage += 2 * difficulty;
        ai.runSpeed += 2 * difficulty;
        if (difficulty < leapsFromDifficulty) ai.jumpAttack = false;
    }

    /// <summary>A random spawn point among those the player's view shows now; -1 when it shows none.</summary>
    private int DrawPointInView()
    {
        _inView.Clear();
        for (int i = 0; i < enemyPositions.Count; i++)
            if (enemyPositions[i] is { IsDestroyed: false } p && PlayerView.Shows(p.Position with { Y = SurfaceCheckHeight })) _inView.Add(i);
        return _inView.Count == 0 ? -1 : _inView[Rand.Range(0, _inView.Count)];
    }
}
