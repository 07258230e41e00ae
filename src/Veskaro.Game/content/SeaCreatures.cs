using Veskaro.Game.world;

namespace Veskaro.Game.content;

/// <summary>
/// One kind of sea creature as the spawners copy it. Speeds are the shark's speed factors (a factor
/// of 10 swims 6 units a second); <see cref="FinShow"/> is how far the dorsal fin's tip stands above
/// the surface while it swims (below 0: under water).
/// </summary>
public sealed record SeaCreatureKind(
    CreatureShape Shape,
    string Tag,
    int Hp,
    int Score,
    float WalkSpeed,
    float RunSpeed,
    float AttackDistance,
    int AttackDamage,
    float AttackDelay,
    bool JumpAttack,
    float FinShow);

/// <summary>The creatures of Survival and Hunter.</summary>
public static class SeaCreatures
{
    /// <summary>
    /// How near every sea creature comes before it bites. The eye stands 3.2 units up and the deck's edge
    /// 1.6 up and up to 6.4 out, so a fin nearer than about 12 units hides under the planks: a bite from
    /// there would come from a creature the player cannot see.
    /// </summary>
    public const float BiteReach = 12.5f;

    /// <summary>Far enough that a shark spawned at the farthest point already steers at the post.</summary>
    public const float DetectRange = 320f;

    /// <summary>Small and quick; it leaps at the post when it gets close, and a leap that reaches the player kills.</summary>
    public static readonly SeaCreatureKind Mako =
        new(CreatureShapes.Mako, Tags.Enemy, Hp: 90, Score: 10, WalkSpeed: 4f, RunSpeed: 5.5f, AttackDistance: BiteReach, AttackDamage: 8, AttackDelay: 1.6f, JumpAttack: true, FinShow: 0.45f);

    /// <summary>Big and tough; it comes on slowly and bites hard at the pilings.</summary>
    public static readonly SeaCreatureKind GreatWhite =
        new(CreatureShapes.GreatWhite, Tags.Enemy, Hp: 320, Score: 20, WalkSpeed: 3f, RunSpeed: 5.5f, AttackDistance: BiteReach, AttackDamage: 14, AttackDelay: 2.2f, JumpAttack: false, FinShow: 0.8f);

    // Hunter's creatures are game to be shot down one after another with the first rifle (30 a round,
    // double on the head, half on the tail): a barracuda takes two body hits, a hammerhead four and
    // an orca, the big prize, seven. With more, a newcomer's first kill took longer than the next
    // creature's swim to the post.

    /// <summary>Broad-headed and steady: four body hits.</summary>
    public static readonly SeaCreatureKind Hammerhead =
        new(CreatureShapes.Hammerhead, Tags.Hunt, Hp: 120, Score: 15, WalkSpeed: 3.5f, RunSpeed: 7f, AttackDistance: BiteReach, AttackDamage: 10, AttackDelay: 2f, JumpAttack: false, FinShow: 0.62f);

    /// <summary>Small and the quickest: two body hits, a low fin that is easy to lose.</summary>
    public static readonly SeaCreatureKind Barracuda =
        new(CreatureShapes.Barracuda, Tags.Hunt, Hp: 60, Score: 10, WalkSpeed: 5f, RunSpeed: 11f, AttackDistance: BiteReach, AttackDamage: 6, AttackDelay: 1.2f, JumpAttack: false, FinShow: 0.2f);

    /// <summary>The big prize: slow, tall-finned, seven body hits, and the hardest bite.</summary>
    public static readonly SeaCreatureKind Orca =
        new(CreatureShapes.Orca, Tags.Hunt, Hp: 210, Score: 25, WalkSpeed: 3f, RunSpeed: 6f, AttackDistance: BiteReach, AttackDamage: 14, AttackDelay: 2.5f, JumpAttack: false, FinShow: 1.35f);

    /// <summary>
    /// Survival's mako starts slower than the Campaign's: the waves add to every copy's run speed
    /// (two per wave step), so the first wave's makos swim about 4.5 units a second and the later
    /// ones catch up with the Campaign's, while a mako from the nearest point still gives the player
    /// several seconds of warning before it can leap.
    /// </summary>
    public static readonly SeaCreatureKind SurvivalMako = Mako with { RunSpeed = 3.5f, Hp = 60, AttackDamage = 4 };

    /// <summary>
    /// Survival's great white is shot down by the first rifle in a handful of hits (the Campaign's takes
    /// a dozen) and bites softer: a newcomer's first wave must be winnable while the next shark is
    /// already on its way, and a bite from one not yet seen leaves time to turn and find it (each wave
    /// still adds two to every bite).
    /// </summary>
    public static readonly SeaCreatureKind SurvivalGreatWhite = GreatWhite with { Hp = 150, AttackDamage = 6, AttackDelay = 2.6f };

    /// <summary>Survival's templates; the first is the one every wave makes tougher (ten hit points a wave).</summary>
    public static readonly SeaCreatureKind[] Survival = { SurvivalMako, SurvivalGreatWhite };

    public static readonly SeaCreatureKind[] Hunter = { Hammerhead, Barracuda, Orca };
}
