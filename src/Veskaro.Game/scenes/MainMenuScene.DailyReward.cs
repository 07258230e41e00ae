using Veskaro.Game.frontend;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.DailyRewards;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Input;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes;

// The daily-reward calendar from the package, paying into the player's record.
public static partial class MainMenuScene
{
    private static GameObject BuildDailyReward(Transform canvas, MainMenu menu)
    {
        var panel = DailyRewardPanel.Build(new DailyRewardPayout(), canvas);
        if (panel.Transform.Find("CloseButton")?.GetComponent<Button>() is { } close)
        {
            close.Hotkey = Key.Escape;
            close.ClickSound = menu.buttonSound;
        }
        // The package's title, in the look of the menu's other panels.
        if (panel.Transform.Find("Title")?.GetComponent<Text>() is { } title)
        {
            title.Value = "DAILY REWARD";
            title.FontSize = Theme.HeadingSize + 6f;
            title.OutlineWidth = Theme.TitleOutline;
        }
        return panel.GameObject;
    }
}
