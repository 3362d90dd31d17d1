using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.Tools;

/// <summary>
/// Keyboard tools for recording footage: A hides or shows the interface groups, B the in-play
/// groups, J and L open the staging and stage panels, right Shift wipes the board and reloads, P
/// starts the battle, F3 shows or hides the frame rate. It also keeps the groups that would give the tutorial away hidden on the first
/// two stages. The chosen visibility lasts for the run, across scene reloads. The keys do nothing unless
/// the creative tools are on (<see cref="Config.creativeTools"/>).
/// </summary>
public sealed class WindowSupport : Component
{
    public const int TutorialStages = 3;

    public readonly List<GameObject> hideRects = new();

    public readonly List<GameObject> playRects = new();

    public readonly List<GameObject> hideInTutRects = new();

    public GameObject? levelPanel;

    public GameObject? fakeCharPanel;

    /// <summary>The frame-rate label.</summary>
    public GameObject? fpsLabel;

    protected override void Awake()
    {
        ShowAll(hideRects, Config.showRects);
        ApplyTutorialGroups();
        ShowAll(playRects, Config.showPlayRects);
    }

    protected override void Update()
    {
        if (!Config.creativeTools) return;
        if (PointerInput.GetKeyUp(Key.A)) ToggleInterface();
        if (PointerInput.GetKeyUp(Key.B))
        {
            Config.showPlayRects = !Config.showPlayRects;
            ShowAll(playRects, Config.showPlayRects);
        }

        if (PointerInput.GetKeyUp(Key.J)) Toggle(fakeCharPanel);
        if (PointerInput.GetKeyUp(Key.L)) Toggle(levelPanel);
        if (PointerInput.GetKeyUp(Key.RightShift)) WipeBoard();
        if (PointerInput.GetKeyUp(Key.P)) this.PostEvent(EventID.ClickStartBtn);
        if (PointerInput.GetKeyUp(Key.F3)) Toggle(fpsLabel);
    }

    private void ToggleInterface()
    {
        Config.showRects = !Config.showRects;
        ShowAll(hideRects, Config.showRects);
        Log.Info("TutStep1: " + TutorialProgress.FirstStage);
        ApplyTutorialGroups();
    }

    private void ApplyTutorialGroups() => ShowAll(hideInTutRects, PlayerData.Stage >= TutorialStages && Config.showRects);

    /// <summary>Forgets the saved board at once (the rest of the progress stays), then reloads the scene a second later.</summary>
    private void WipeBoard()
    {
        Prefs.DeleteKey(PlayerSlotData.name);
        Prefs.Save();
        PlayerSlotData.instance.Renew();
        StartCoroutine(Reload());
    }

    private static IEnumerator Reload()
    {
        yield return new WaitForSeconds(1f);
        ObjectPool.Instance?.ReleaseAll();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    private static void Toggle(GameObject? panel) => panel?.SetActive(!panel.activeSelf);

    private static void ShowAll(List<GameObject> groups, bool show)
    {
        foreach (var group in groups)
        {
            if (!group.IsDestroyed) group.SetActive(show);
        }
    }
}
