#pragma warning disable CS8981 // the component keeps the game's lower-case name
using Veskaro.Game.world;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>1.5 s after its start, the object tagged "bulletpart" loses its tag.</summary>
public class bulletfollowleft : Behaviour
{
    public const string Untagged = "Untagged";

    public override void Start() => Invoke(nameof(bulletleft), 1.5f);

    public void bulletleft()
    {
        if (GameObject.FindWithTag(Tags.BulletPart) is { } part) part.Tag = Untagged;
    }
}
