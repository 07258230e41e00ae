using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.creatures;

/// <summary>
/// A floating health bar over a character: shown on a change and hidden again 4 s later. The scaled
/// filler collapses to nothing below 15 % (a sliver would read as health left), while an image's fill
/// still shows the true share.
/// </summary>
public class EnemyHealth : Behaviour
{
    public GameObject? healthBar;
    /// <summary>Scaled along X: 1 full, 0 empty.</summary>
    public GameObject? filler;
    public Image? healthFiller;
    public bool showHealthBar = true;

    /// <summary>Below this share the scaled filler shows nothing.</summary>
    public const float CollapseBelow = 0.15f;

    /// <summary>Seconds the bar stays up after the change that showed it.</summary>
    public const float ShowSeconds = 4f;

    public void HealthChange(float health, float maxHealth)
    {
        float ratio = maxHealth == 0f ? 0f : health / maxHealth;
        if (filler is not null)
        {
            var s = filler.Transform.LocalScale;
            filler.Transform.LocalScale = new Vector3(ratio < CollapseBelow ? 0f : ratio, s.Y, s.Z);
        }
        if (healthFiller is not null) healthFiller.FillAmount = ratio;
        if (showHealthBar)
        {
            EnableHealthBar();
            Invoke(nameof(DisableHealthBar), ShowSeconds);
        }
    }

    public void EnableHealthBar()
    {
        healthBar?.SetActive(true);
        showHealthBar = false;
    }

    public void DisableHealthBar()
    {
        healthBar?.SetActive(false);
        showHealthBar = true;
    }
}
