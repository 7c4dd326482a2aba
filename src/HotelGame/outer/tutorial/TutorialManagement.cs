using Core;
using Platform;

/// <summary>The gameplay scene's tutorial arrows; each step remembers in a preference that it was done.</summary>
public sealed class TutorialManagement : BehaviourComponent
{
    public const int CashArrowIndex = 1;
    public const int CleanArrowIndex = 2;

    /// <summary>The tutorial of the running scene; null in a scene without one.</summary>
    public static TutorialManagement? instance;

    /// <summary>Reception arrow, cash arrow, cleaning arrow, room-purchase arrow.</summary>
    public GameObject?[] Arrows = Array.Empty<GameObject?>();

    /// <summary>The hand hint that shows how to use the stick.</summary>
    public GameObject? HandTutorial;

    protected override void Awake() => instance = this;

    protected override void OnReleaseResources()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The stick has been used: the hand hint goes for good.</summary>
    public void HandTutorialOff()
    {
        HandTutorial?.SetActive(false);
        if (PlayerPrefs.GetInt(Game.Joystick.HandTutorialKey, 0) == 1) return;
        PlayerPrefs.SetInt(Game.Joystick.HandTutorialKey, 1);
        PlayerPrefs.Save();
    }

    /// <summary>The player has picked up cash: the cash arrow goes for good.</summary>
    public void CashArrowFalse()
    {
        if (CashArrowIndex < Arrows.Length) Arrows[CashArrowIndex]?.SetActive(false);
        // Called every frame the player stands on cash: only a first time reaches the store.
        if (PlayerPrefs.GetInt("CashPick", 0) == 1 && PlayerPrefs.GetInt("CashArrow", 0) == 1) return;
        PlayerPrefs.SetInt("CashPick", 1);
        PlayerPrefs.SetInt("CashArrow", 1);
        PlayerPrefs.Save();
    }

    /// <summary>A room needs cleaning: the cleaning arrow shows until the first room has been cleaned once.</summary>
    public void CleanArrow()
    {
        if (CleanArrowIndex < Arrows.Length) Arrows[CleanArrowIndex]?.SetActive(PlayerPrefs.GetInt("CleanArrow", 0) != 1);
    }

    /// <summary>A guest walks from the reception to its room: the cash arrow shows until the first cash is picked up.</summary>
    public void CashArrowTrue()
    {
        if (CashArrowIndex < Arrows.Length) Arrows[CashArrowIndex]?.SetActive(PlayerPrefs.GetInt("CashArrow", 0) != 1);
    }
}
