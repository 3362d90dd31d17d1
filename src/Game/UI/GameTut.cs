using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.UI;

/// <summary>
/// The first-play overlay on the board screen: it teaches starting a battle, buying a melee troop,
/// merging two troops and buying a ranged troop, over the first two stages. The overlay is this
/// component's object; what it shows is decided when it is created, from the stage and the two
/// tutorial keys, and the real work is handed to the board screen.
/// </summary>
public sealed class GameTut : Component, IMergeLesson
{
    public const int LastTutorialStage = 2;
    public const float HandDragSeconds = 0.4f;
    private const float DelayedStepSeconds = 0.1f;

    /// <summary>The overlay created last.</summary>
    public static GameTut? instance;

    public GameObject? hand1;
    public GameObject? hand2;
    public GameObject? hand3;
    public GameObject? hand4;
    public GameObject? tutBg;
    public GameObject? topViewBlur;
    public Transform? hand3FirstPos;
    public Transform? hand3EndPos;
    public GameObject? rightBtns;
    public Button? tutStartBtn;
    public Button? tutTankBtn;
    public Button? tutRangeBtn;
    public GameObject? btns;
    public GameObject? btnStart;

    /// <summary>The short line beside each hand, shown with it.</summary>
    public GameObject? caption1;
    public GameObject? caption2;
    public GameObject? caption3;
    public GameObject? caption4;

    /// <summary>The line that greets the player back on the board after the first lost battle.</summary>
    public GameObject? lostLine;

    private Tween? handDrag;

    private static int Step1 => TutorialProgress.FirstStage;

    protected override void Awake()
    {
        instance = this;
        Log.Info(Step1 + " " + (TutorialProgress.SecondStageDone ? 1 : 0));
        var stage = PlayerData.Stage;
        if (TutorialProgress.Done || stage > LastTutorialStage)
        {
            gameObject.SetActive(false);
            Log.Info("rrrrrrrrrr");
            return;
        }

        Show(rightBtns, false);
        tutStartBtn?.onClick.AddListener(OnTutStart);
        tutTankBtn?.onClick.AddListener(OnTutTank);
        tutRangeBtn?.onClick.AddListener(OnTutRange);
        Show(topViewBlur, true);
        Show(btns, false);
        Show(btnStart, false);
        Point(hand1, caption1, false);
        Point(hand2, caption2, false);
        Point(hand3, caption3, false);
        Point(hand4, caption4, false);
        Show(lostLine, false);
        if (stage == 1 && !OpenStageOne()) return;
        if (stage == LastTutorialStage) OpenStageTwo();
        Log.Info("Call co");
        if (gameObject.activeSelf) StartCoroutine(DelayedStep());
    }

    /// <summary>The first merge is done: only the start button remains on the first stage.</summary>
    public void FirstMerge()
    {
        Show(btns, false);
        Show(btnStart, true);
        Close();
    }

    public void EndTut()
    {
        Show(btns, true);
        Show(btnStart, true);
        Close();
    }

    /// <summary>False when the overlay closed and nothing more is to be done.</summary>
    private bool OpenStageOne()
    {
        switch (Step1)
        {
            case 0:
                Point(hand1, caption1, true);
                ShowOnly(tutStartBtn);
                return true;
            case TutorialProgress.LostFirstBattle:
                Point(hand2, caption2, true);
                Show(lostLine, true);
                ShowOnly(tutTankBtn);
                return true;
            case TutorialProgress.TappedMelee or TutorialProgress.TroopPlaced when BoardCanMerge():
                Show(btns, false);
                Show(btnStart, false);
                Show(tutBg, false);
                Log.Info("hand3 position:" + hand3FirstPos?.position);
                Show(caption3, true);
                ShowOnly(null);
                return true;
            case TutorialProgress.TappedMelee or TutorialProgress.TroopPlaced:
                SkipMerge();
                return false;
            case TutorialProgress.MergeDone:
                FirstMerge();
                return false;
            default:
                EndTut();
                return false;
        }
    }

    private void OpenStageTwo()
    {
        if (!TutorialProgress.SecondStageDone)
        {
            Point(hand4, caption4, true);
            ShowOnly(tutRangeBtn);
        }
        else
        {
            EndTut();
        }
    }

    private IEnumerator DelayedStep()
    {
        yield return new WaitForSeconds(DelayedStepSeconds);
        if (hand3 == null || hand3FirstPos == null) yield break;
        hand3.transform.position = hand3FirstPos.position;
        Log.Info("pooooo:" + hand3FirstPos.position);
        if (Step1 is TutorialProgress.TappedMelee or TutorialProgress.TroopPlaced) StartHandDrag();
    }

    private void StartHandDrag()
    {
        if (hand3 == null || hand3EndPos == null) return;
        hand3.SetActive(true);
        handDrag?.Kill();
        handDrag = hand3.transform.DOMove(hand3EndPos.position, HandDragSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void OnTutStart()
    {
        GameCanvas.instance?.StartGame();
        Close();
        Show(topViewBlur, false);
    }

    private void OnTutTank()
    {
        TutorialProgress.MeleeTapped();
        GameCanvas.instance?.GenFirstMelee();
        Show(tutBg, false);
        Point(hand2, caption2, false);
        Show(lostLine, false);
        Show(tutTankBtn?.gameObject, false);
        if (!BoardCanMerge())
        {
            SkipMerge();
            return;
        }

        StartHandDrag();
        Show(caption3, true);
    }

    private void OnTutRange()
    {
        TutorialProgress.RangedBought();
        GameCanvas.instance?.GenFirstRange();
        Show(btns, true);
        Show(btnStart, true);
        Show(tutBg, false);
        Point(hand4, caption4, false);
        Show(tutRangeBtn?.gameObject, false);
        Close();
    }

    /// <summary>
    /// A board on which no two troops can merge (the first troop already grew) cannot finish the merge
    /// lesson, so the lesson counts as done and the start button is offered instead of a dead end.
    /// </summary>
    private void SkipMerge()
    {
        TutorialProgress.SkipMerge();
        FirstMerge();
    }

    private static bool BoardCanMerge() => MergeRule.LowestPair(PlayerSlotData.instance.GetAllSlotData()) != null;

    private void Close()
    {
        handDrag?.Kill();
        handDrag = null;
        gameObject.SetActive(false);
    }

    private void ShowOnly(Button? shown)
    {
        Show(tutStartBtn?.gameObject, shown == tutStartBtn && shown != null);
        Show(tutTankBtn?.gameObject, shown == tutTankBtn && shown != null);
        Show(tutRangeBtn?.gameObject, shown == tutRangeBtn && shown != null);
    }

    private static void Show(GameObject? go, bool shown) => go?.SetActive(shown);

    /// <summary>A hand and its caption come and go together.</summary>
    private static void Point(GameObject? hand, GameObject? caption, bool shown)
    {
        Show(hand, shown);
        Show(caption, shown);
    }
}
