using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>Bubbles that rise around the player and start again at the bottom, wobbling as they go.</summary>
public sealed class RisingBubbles : Behaviour
{
    public float riseSpeed = 1.6f;
    public float bottom = -4f;
    public float top = 9f;
    public float wobble = 0.25f;

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        float t = Time.GameTime;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var bubble = children[i];
            var p = bubble.LocalPosition;
            float speed = riseSpeed * (0.7f + 0.1f * (i % 7));
            p.Y += speed * dt;
            p.X += MathF.Sin(t * 2.3f + i) * wobble * dt;
            if (p.Y > top) p.Y = bottom + (p.Y - top);
            bubble.LocalPosition = p;
        }
    }

    /// <summary>Places <paramref name="count"/> bubble positions in a ring around the centre, spread in height.</summary>
    public static IEnumerable<Vector3> Layout(int count, float radius, float bottom, float top)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = i * 2.39996f; // golden angle: an even spread without a visible pattern
            float r = radius * (0.35f + 0.65f * ((i * 37) % 100) / 100f);
            float y = bottom + (top - bottom) * ((i * 53) % 100) / 100f;
            yield return new Vector3(MathF.Cos(angle) * r, y, MathF.Sin(angle) * r);
        }
    }
}
