using System.Collections;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.UI;

/// <summary>
/// The bar above the board: the stage label, the markers of the chapter's stages (the last is its
/// boss), and the buttons of the troop collection, the settings and — on a stage lost before — the
/// coin offer. It also carries the level-select tool for testing.
/// </summary>
public sealed class GameTopCanvas : Component
{
    private const float JumpDelay = 1f;

    public Text? stageTxt;
    public RectTransform? processLevels;
    public ISprite? passedLevelSp;
    public ISprite? curLevelSp;
    public ISprite? nextLevelSp;

    /// <summary>The skull laid on the chapter's last marker, the boss stage.</summary>
    public RectTransform? bossBadge;

    /// <summary>The thumbnails of this chapter's theme and the next chapter's, at the ends of the marker row; the scenery sets their pictures.</summary>
    public Image? chapterPreview;
    public Image? nextChapterPreview;

    public Button? settingBtn;
    public Button? cardBtn;
    public Button? x10Btn;
    public OfferPanel? offerPanel;
    public SettingCanvas? settingCanvas;

    /// <summary>Opens the collection of troop cards.</summary>
    public Action? openCards;

    public RectTransform? levelPanel;
    public Text? levelTxt;

    protected override void Awake()
    {
        var stage = PlayerData.Stage;
        if (stageTxt != null) stageTxt.text = "Level " + stage;
        ShowMarkers(StageMarkers.For(stage));
        cardBtn?.onClick.AddListener(() => openCards?.Invoke());
        settingBtn?.onClick.AddListener(() => settingCanvas?.gameObject.SetActive(true));
        x10Btn?.onClick.AddListener(OpenOffer);
        x10Btn?.gameObject.SetActive(CoinOffer.IsOffered());
    }

    /// <summary>Opens the level-select tool.</summary>
    public void OpenSelectLevelPanel() => levelPanel?.gameObject.SetActive(true);

    /// <summary>Jumps to the typed stage; 1 or 2 start the whole game afresh.</summary>
    public void ClearPlayerCharacter()
    {
        var jump = LevelJump.Parse(levelTxt?.text);
        if (jump.WipeProgress) WipeProgress();
        StartCoroutine(JumpIE(jump.Stage));
    }

    private void OpenOffer()
    {
        if (offerPanel == null) return;
        offerPanel.gameObject.SetActive(true);
        offerPanel.Show();
    }

    private void ShowMarkers(StageMarkers markers)
    {
        if (processLevels == null) return;
        if (processLevels.childCount < markers.Count) Log.Warning($"Top bar: {markers.Count} stage markers needed, {processLevels.childCount} found");
        for (var i = 0; i < processLevels.childCount; i++)
        {
            var marker = processLevels.GetChild(i);
            marker.gameObject.SetActive(i < markers.Count);
            if (i >= markers.Count || marker.gameObject.GetComponent<Image>() is not { } image) continue;
            image.sprite = i < markers.Current ? passedLevelSp : i == markers.Current ? curLevelSp : nextLevelSp;
            if (i == markers.Count - 1) bossBadge?.SetParent(marker, false);
        }

        processLevels.gameObject.GetComponent<MarkerRowLayout>()?.MarkersChanged();
    }

    private static void WipeProgress()
    {
        Prefs.DeleteKey("PlayerSlotData_inited");
        Prefs.DeleteKey(PlayerSlotData.name);
        Prefs.DeleteAll();
        Prefs.Save();
        // The kept loss counts and start rewards would otherwise write the old game back.
        PlayerData.ResetCaches();
        Config.ViewOfferAmount.Clear();
        PlayerSlotData.instance.Renew();
    }

    private static IEnumerator JumpIE(int stage)
    {
        yield return new WaitForSeconds(JumpDelay);
        PlayerData.Stage = stage;
        ObjectPool.Instance?.ReleaseAll();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }
}
