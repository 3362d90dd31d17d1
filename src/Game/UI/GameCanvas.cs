using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.UI;

/// <summary>
/// The board screen's controller: it enables and dims the start and purchase buttons as the board
/// changes, hides the controls while the camera pans between the two sides and when the battle
/// starts, and announces the start of the battle.
/// </summary>
public sealed class GameCanvas : Component
{
    public const float DisabledAlpha = 0.7f;

    public const string BoardFullNotice = "Board full — merge or remove a troop";

    public const string NoVideoNotice = "No video available right now";
    private const float PanSettleSeconds = 0.2f;
    private const float RatingDelaySeconds = 0.2f;

    /// <summary>The screen of the current scene.</summary>
    public static GameCanvas? instance;

    public PlayerSlotContainer? playerSlotContainer;

    /// <summary>The enemy formation's board.</summary>
    public RectTransform? enemySlotContainer;

    public Button? startBtn;

    public ActionButton? meleeBtn;

    public ActionButton? rangeBtn;

    /// <summary>Further buttons, hidden when the battle starts.</summary>
    public RectTransform? otherBtns;

    /// <summary>The rating prompt.</summary>
    public GameObject? ratingCanvas;

    /// <summary>The line over the board that says no advertisement is ready.</summary>
    public BoardNotice? adNoti;

    /// <summary>The line over the board that answers a purchase on a full board.</summary>
    public BoardNotice? boardNotice;

    private static CameraController? Camera => CameraController.instance;

    protected override void Awake()
    {
        instance = this;
        meleeBtn?.OnClick(OnPurchase);
        rangeBtn?.OnClick(OnPurchase);
        meleeBtn?.onBoardFull.AddListener(ShowBoardFull);
        rangeBtn?.onBoardFull.AddListener(ShowBoardFull);
        startBtn?.onClick.AddListener(OnStartClicked);
        this.RegisterListener(EventID.MergeEvent, (_, _) => LoadStateBtns());
        LoadStateBtns();
        this.RegisterListener(EventID.ClickStartBtn, (_, _) => StartGame());
        this.RegisterListener(EventID.AdNoti, (_, _) => ShowAdNotice());
    }

    private void ShowBoardFull() => boardNotice?.Show(BoardFullNotice);

    /// <summary>Hides the board screen's controls and asks for the battle to begin.</summary>
    public void StartGame()
    {
        HideAllBtns(true, true);
        startBtn?.gameObject.SetActive(false);
        otherBtns?.gameObject.SetActive(false);
        meleeBtn?.gameObject.SetActive(false);
        rangeBtn?.gameObject.SetActive(false);
        this.PostEvent(EventID.GamePrepare);
    }

    public void GenFirstMelee() => meleeBtn?.GenFirst(OnPurchase);

    public void GenFirstRange() => rangeBtn?.GenFirst(OnPurchase);

    public void ShowRatePanel() => StartCoroutine(ShowRatePanelIE());

    /// <summary>The start button needs a troop on the board; the purchase buttons need a free cell.</summary>
    public void LoadStateBtns()
    {
        var board = PlayerSlotData.instance;
        if (startBtn != null) startBtn.interactable = board.HasSlot();
        var canBuy = !board.IsFull();
        if (meleeBtn?.curBtn != null) meleeBtn.curBtn.interactable = canBuy;
        if (rangeBtn?.curBtn != null) rangeBtn.curBtn.interactable = canBuy;
        SetAlpha(startBtn);
        SetAlpha(meleeBtn?.curBtn);
        SetAlpha(rangeBtn?.curBtn);
    }

    /// <summary>Pans the camera to the other side; the controls come back once it has arrived.</summary>
    public void OnViewMapClicked()
    {
        var camera = Camera;
        if (camera != null && camera.IsNearestPlayerTeam())
        {
            camera.MoveToEnemyTeam();
            HideAllBtns(true, false);
        }
        else if (camera != null && camera.IsNearestEnemyTeam())
        {
            camera.MoveToPlayerTeam();
            HideAllBtns(false, true);
        }

        StartCoroutine(CheckEnableViewMapBtn());
    }

    public IEnumerator CheckEnableViewMapBtn()
    {
        yield return new WaitForSeconds(PanSettleSeconds);
        while (true)
        {
            var camera = Camera;
            if (camera == null) yield break;
            if (camera.IsNearestPlayerTeam())
            {
                ShowAllBtns(false);
                yield break;
            }

            if (camera.IsNearestEnemyTeam())
            {
                ShowAllBtns(true);
                yield break;
            }

            yield return null;
        }
    }

    public void HideAllBtns(bool hidePlayerContainerSlot, bool hideEnemySlotContainer)
    {
        playerSlotContainer?.gameObject.SetActive(!hidePlayerContainerSlot);
        enemySlotContainer?.gameObject.SetActive(!hideEnemySlotContainer);
        if (startBtn != null) startBtn.interactable = false;
        if (meleeBtn?.curBtn != null) meleeBtn.curBtn.interactable = false;
        if (rangeBtn?.curBtn != null) rangeBtn.curBtn.interactable = false;
        SetAlpha(startBtn);
        SetAlpha(meleeBtn?.curBtn);
        SetAlpha(rangeBtn?.curBtn);
    }

    public void ShowAllBtns(bool atEnemy)
    {
        playerSlotContainer?.gameObject.SetActive(!atEnemy);
        enemySlotContainer?.gameObject.SetActive(atEnemy);
        LoadStateBtns();
    }

    /// <summary>A disabled button is dimmed to 70 %.</summary>
    public void SetAlpha(Button? btn)
    {
        if (btn == null) return;
        var group = btn.GetComponent<CanvasGroup>() ?? btn.gameObject.AddComponent<CanvasGroup>();
        group.alpha = btn.interactable ? 1f : DisabledAlpha;
    }

    /// <summary>
    /// Run by a purchase once its troop stands on the board: the buttons follow the new board, and a
    /// purchase made while looking at the enemy brings the camera back to the player's side.
    /// </summary>
    private void OnPurchase()
    {
        LoadStateBtns();
        var camera = Camera;
        if (camera == null || !camera.IsNearestEnemyTeam()) return;
        camera.MoveToPlayerTeam();
        HideAllBtns(false, true);
        StartCoroutine(CheckEnableViewMapBtn());
    }

    private void OnStartClicked()
    {
        StartGame();
        Log.Info("meleeBtn shown: " + (meleeBtn != null && meleeBtn.gameObject.activeSelf));
    }

    private void ShowAdNotice() => adNoti?.Show(NoVideoNotice);

    private IEnumerator ShowRatePanelIE()
    {
        yield return new WaitForSeconds(RatingDelaySeconds);
        if (RatingRule.OpenOnce()) ratingCanvas?.SetActive(true);
    }
}
