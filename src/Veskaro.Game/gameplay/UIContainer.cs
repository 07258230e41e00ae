using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>The parts of the play interface the controller drives.</summary>
public struct UIContainer
{
    /// <summary>Carries the Survival clock.</summary>
    public GameObject? timerPanel;
    public GameObject? killCountPanel;
    /// <summary>The wave banner; its text is among its children.</summary>
    public GameObject? wavesPanel;
    public GameObject? survivalRecordPanel;
    public GameObject? huntingRecordPanel;
    public Text? yourSurvivalTimeText;
    public Text? survivalRecordText;
    /// <summary>The live kill counter of every mode, also the Hunter record.</summary>
    public Text? huntingRecordText;
    /// <summary>The alarm banner; its text is among its children.</summary>
    public GameObject? alarmUI;
    /// <summary>The score pop-up; its text is among its children; it hides itself.</summary>
    public GameObject? gotScorePopUp;
    /// <summary>The Campaign "/ " and kill target.</summary>
    public Text? counterlimit;
    public Text? wavetext;
}
