using System.Collections;
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.UI;

/// <summary>
/// The chest reveal: the chest drops in, idles, opens and bursts, then the rewards show one by one,
/// each paid the moment it shows (<see cref="ChestPayout"/>: a troop on a free slot of the board, coins on
/// the balance, everything in coins on a full board). After the last reward the screen closes
/// and, after a battle, hands over to the game-over screen.
/// </summary>
public sealed class ChestCanvas : Component, IChestScreen
{
    public const string AppearAnimation = "1 Appear";
    public const string IdleAnimation = "2 Idle";
    public const string OpenAnimation = "3 Open";
    public const string DoneAnimation = "4 Done";

    public const float AppearDelay = 0.6f;
    public const float IdleSeconds = 1f;
    public const float RevealSeconds = 0.3f;

    public SkeletonGraphic? chestAnim;

    /// <summary>Shows the troop of a troop reward.</summary>
    public SkeletonGraphic? charAnim;

    public RectTransform? charRect;
    public Text? charTxt;
    public RectTransform? coinRect;
    public Text? coinTxt;

    /// <summary>The burst once the chest is open; the tweens on its object replay with it.</summary>
    public ParticleSystem? chestOpenEffect;

    /// <summary>The full-screen button that moves on to the next reward.</summary>
    public Button? globalBtn;

    /// <summary>The prompt to tap for the next reward.</summary>
    public RectTransform? continueTxt;

    /// <summary>0 for the chest at the start of a stage, 1 after a won battle, -1 after a lost one.</summary>
    public int gameOver;

    /// <summary>The rewards still to reveal; the first is the one on screen.</summary>
    public List<GameReward> _rewards = new();

    public void ShowChest(List<GameReward> rewards, int _gameOver = 0)
    {
        // A copy: revealing takes entries off the list, and the stage's authored table must stay whole for the next time.
        _rewards = new List<GameReward>(rewards);
        gameOver = _gameOver;
        PrepareShow();
    }

    public void PrepareShow()
    {
        StopAllCoroutines();
        SetShown(chestAnim, false);
        SetShown(globalBtn, false);
        SetShown(charRect, false);
        SetShown(coinRect, false);
        SetShown(chestOpenEffect, false);
        SetShown(continueTxt, false);
        StartCoroutine(ShowChestAnim());
    }

    public IEnumerator ShowChestAnim()
    {
        yield return new WaitForSeconds(AppearDelay);
        if (chestAnim == null)
        {
            // Without the chest artwork the rewards still come.
            ShowReward(_rewards);
            yield break;
        }

        chestAnim.AnimationState.SetAnimation(0, AppearAnimation, false);
        SetShown(chestAnim, true);
    }

    /// <summary>Each finished step of the chest starts the next; the last one gives way to the rewards.</summary>
    public void AnimCompleteHandle(TrackEntry entry)
    {
        switch (entry.Animation.Name)
        {
            case AppearAnimation:
                chestAnim?.AnimationState.SetAnimation(0, IdleAnimation, true);
                StartCoroutine(OpenAfterIdle());
                break;
            case OpenAnimation:
                chestAnim?.AnimationState.SetAnimation(0, DoneAnimation, false);
                break;
            case DoneAnimation:
                SetShown(chestAnim, false);
                BurstOpen();
                ShowReward(_rewards);
                break;
        }
    }

    public void AnimEventHandle(TrackEntry entry, Event e) => Log.Info("Eventttt:" + e.Data.Name);

    /// <summary>Reveals the first pending reward, or closes the screen when none is left.</summary>
    public void ShowReward(List<GameReward> rewards)
    {
        _rewards = ChestPayout.Pending(rewards);

        if (_rewards.Count == 0)
        {
            gameObject.SetActive(false);
            if (gameOver != 0) this.PostEvent(EventID.GameOverFromEndReward, gameOver);
            return;
        }

        var next = _rewards[0];
        switch (next.rewardType)
        {
            case RewardType.Coin:
                ShowCoin(next.amount);
                break;
            case RewardType.CharTank:
                ShowChar(true, next.level);
                break;
            default:
                ShowChar(false, next.level);
                break;
        }
    }

    public void ShowChar(bool isMelee, int level)
    {
        ScaleIn(charRect, coinRect);
        var data = GameData.instance;
        var template = isMelee ? data?.tankerPf : data?.rangerPf;
        var troop = template?.GetComponent<Character>();
        if (troop != null)
        {
            Dress(troop, level);
            if (charTxt != null) charTxt.text = string.Format("Lvl.{0} {1}", level, data!.GetCharName(isMelee, level));
            Log.Error("lllll:" + level + " get:" + level);
            ChestPayout.Troop(isMelee, level);
        }
        else
        {
            Log.Warning("Chest: no troop template to hand out; the reward is skipped");
        }

        Revealed();
    }

    public void ShowCoin(BigInteger amount)
    {
        ScaleIn(coinRect, charRect);
        if (coinTxt != null) coinTxt.text = "+" + MyUtil.FormatNumber(amount);
        ChestPayout.Coins(amount);
        CoinFlight.FlyFrom(coinTxt);
        Revealed();
    }

    public void ShowOnEndTween()
    {
        SetShown(globalBtn, true);
        SetShown(continueTxt, true);
    }

    public void Touch() => ShowReward(_rewards);

    protected override void Awake()
    {
        if (chestAnim != null)
        {
            chestAnim.Initialize();
            chestAnim.AnimationState.Complete += AnimCompleteHandle;
            chestAnim.AnimationState.Event += AnimEventHandle;
        }

        SetShown(chestAnim, false);
        SetShown(globalBtn, false);
        SetShown(continueTxt, false);
    }

    private static void SetShown(Component? part, bool shown) => part?.gameObject.SetActive(shown);

    private static void SetShown(Transform? part, bool shown) => part?.gameObject.SetActive(shown);

    private IEnumerator OpenAfterIdle()
    {
        yield return new WaitForSeconds(IdleSeconds);
        chestAnim?.AnimationState.SetAnimation(0, OpenAnimation, false);
    }

    private void BurstOpen()
    {
        if (chestOpenEffect == null) return;
        SetShown(chestOpenEffect, true);
        chestOpenEffect.Clear();
        chestOpenEffect.Play();
        foreach (var tween in chestOpenEffect.gameObject.GetComponentsInChildren<TweenAnimation>(true)) tween.DORestart();
        AudioManager.instance?.PlaySound(AudioType.NewUnlock);
    }

    /// <summary>Shows the card from a sliver to its full width; the tap prompt returns when it is in.</summary>
    private void ScaleIn(RectTransform? shown, RectTransform? hidden)
    {
        SetShown(hidden, false);
        if (shown == null)
        {
            ShowOnEndTween();
            return;
        }

        SetShown(shown, true);
        shown.DOKill();
        shown.localScale = new Vector3(0f, 1f, 1f);
        shown.DOScaleX(1f, RevealSeconds).OnComplete(ShowOnEndTween);
    }

    /// <summary>The shown reward leaves the list; while more wait, the tap waits for the card to be in.</summary>
    private void Revealed()
    {
        _rewards.RemoveAt(0);
        if (_rewards.Count == 0) return;
        SetShown(globalBtn, false);
        SetShown(continueTxt, false);
    }

    private void Dress(Character template, int level)
    {
        if (charAnim == null) return;
        charAnim.AnimationState.ClearTracks();
        charAnim.skeletonData = template.anim?.skeletonData;
        charAnim.Initialize(true);
        CharacterUtil.LoadChar(charAnim, level);
    }
}
