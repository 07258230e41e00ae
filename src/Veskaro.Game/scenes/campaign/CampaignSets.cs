using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.scenes.campaign;

/// <summary>
/// The twenty Campaign level sets of the gameplay scene, built from the level table: each an inactive
/// object holding its light, its scenery, its figures and its post, and the table entry that plays it.
/// </summary>
public static class CampaignSets
{
    public static List<Levels> Build()
    {
        var table = new List<Levels>(CampaignLevels.All.Length);
        var root = new GameObject("Levels");
        for (int i = 0; i < CampaignLevels.All.Length; i++)
        {
            var authored = CampaignLevels.All[i];
            var set = new GameObject($"Level {i + 1}", root.Transform);
            var post = Post(set, authored.Post);
            int shark = 0;
            foreach (var figure in authored.Set)
            {
                switch (figure)
                {
                    case SharkFigure s: PlaceShark(set, s, ++shark); break;
                }
            }
            set.SetActive(false);
            table.Add(new Levels
            {
                LevelsObject = set,
                Playerpos = post,
                TotalEnemyForKilled = authored.TotalEnemyForKilled,
                hp = authored.hp,
                damage = authored.damage,
            });
        }
        return table;
    }

    /// <summary>Where a figure stands: its spot around the pier, at the height given.</summary>
    public static Vector3 At(TargetSpot spot, float height) =>
        new SpawnBearing(spot.Distance, spot.Bearing).Position with { Y = height };

    private static Transform Post(GameObject set, LevelPost post)
    {
        var point = new GameObject("Post", set.Transform);
        point.Transform.Position = At(post.At, SeaLayout.PlayerPosition.Y + post.Height);
        point.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, post.Heading * EulerMath.Deg2Rad);
        return point.Transform;
    }

    /// <summary>A shark of the level, turned across the post's line of sight so its flank shows.</summary>
    private static void PlaceShark(GameObject set, SharkFigure figure, int number)
    {
        var at = new SpawnBearing(figure.At.Distance, figure.At.Bearing).Position;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (figure.At.Bearing + 90f) * EulerMath.Deg2Rad);
        var shark = EngineObject.Instantiate(SharkTemplates.Of(figure.Kind), at, facing, set.Transform);
        shark.Name = $"Shark {number}";
        if (shark.GetComponent<SharkAI>() is { } ai)
        {
            ai.attacker = figure.Attacks;
            ai.ignoreYAxis = true;
        }
    }
}
