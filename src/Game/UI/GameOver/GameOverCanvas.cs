using System.Collections;
using System.Numerics;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.UI;

/// <summary>
/// The game-over screen: shows the win or lose banner and the reward the battle settled
/// (<see cref="MatchOutcome"/>) and spins the dial. The player claims the reward times the multiplier
/// under the arrow by watching a rewarded advertisement, or takes the base reward; either way the
/// outcome is paid (a win advances the stage) and the scene reloads for the next attempt.
/// </summary>
public sealed class GameOverCanvas : Component, IOutcomeScreen
{
    private const float NewGameDelay = 1.5f;

    public Text? rewardCoinTxt;
    public Text? rewardCoinXxxTxt;
    public RectTransform? spinArrow;
    public Button? claimBtn;
    public Button? noThanksBtn;
    public RectTransform? winLb;
    public RectTransform? loseLb;
    public ParticleSystem? particleSystem;

    /// <summary>The punch played on <see cref="rewardCoinTxt"/> when the claimed reward shows.</summary>
    public TweenAnimation? rewardCoinTween;

    public Coroutine? co;

    /// <summary>The multiplier under the arrow, 2 to 5.</summary>
    public int x = 5;

    /// <summary>The base reward of this game over.</summary>
    public BigInteger rw;

    public bool isWin;
    public bool canSpin;

    /// <summary>The dial under the arrow; it lights the slice the arrow stopped on.</summary>
    public SpinDialGraphic? dial;

    /// <summary>Clockwise degrees of the arrow from rest, kept within one turn.</summary>
    public float ArrowDegrees { get; private set; }

    protected override void Awake()
    {
        canSpin = true;
        claimBtn?.onClick.AddListener(Claim);
        noThanksBtn?.onClick.AddListener(Decline);
    }

    /// <summary>Settles the outcome of the battle just played; the caller has activated the screen.</summary>
    public void Show(bool _isWin)
    {
        isWin = _isWin;
        var stage = PlayerData.Stage;
        AudioManager.instance?.StopMusic();
        AudioManager.instance?.PlaySound(isWin ? AudioType.Win : AudioType.Loose);
        winLb?.gameObject.SetActive(isWin);
        loseLb?.gameObject.SetActive(!isWin);

        rw = MatchOutcome.BaseReward(isWin);
        if (isWin && stage >= 1) AdsManager.Instance.ShowInterstial(static () => { }, "Game" + "Win", stage);
        if (isWin)
        {
            FireBaseManager.instance?.LogWin(stage);
            particleSystem?.gameObject.SetActive(true);
            particleSystem?.Play();
        }
        else
        {
            particleSystem?.gameObject.SetActive(false);
            FireBaseManager.instance?.LogLoose(stage);
        }

        if (rewardCoinTxt != null) rewardCoinTxt.text = MyUtil.FormatNumber(rw);
        co = StartCoroutine(SpinIE(rw));
    }

    /// <summary>Turns the arrow clockwise at a constant speed and shows the reward under it, every frame.</summary>
    public IEnumerator SpinIE(BigInteger coin)
    {
        var angle = 0f;
        const float vel = SpinDial.DegreesPerSecond;
        var shown = -1;
        while (canSpin)
        {
            // Kept within one turn, so the arrow keeps its precision however long the screen stays up.
            angle = -SpinDial.Normalize(-(angle - vel * Time.deltaTime));
            if (spinArrow != null) spinArrow.localRotation = angle;
            ArrowDegrees = SpinDial.Normalize(-angle);
            x = SpinDial.MultiplierAt(ArrowDegrees);
            if (x != shown && rewardCoinXxxTxt != null)
            {
                rewardCoinXxxTxt.text = MyUtil.FormatNumber(coin * x);
                shown = x;
            }

            yield return null;
        }
    }

    /// <summary>Waits, then starts the next attempt.</summary>
    public IEnumerator NewGameIE()
    {
        yield return new WaitForSeconds(NewGameDelay);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    /// <summary>A disabled button is dimmed to 70 %.</summary>
    public static void SetAlpha(Button btn)
    {
        var group = btn.GetComponent<CanvasGroup>() ?? btn.gameObject.AddComponent<CanvasGroup>();
        group.alpha = btn.interactable ? 1f : 0.7f;
    }

    private void Claim()
    {
        var key = "Claim" + (isWin ? "Win" : "Loose");
        AdsManager.Instance.ShowReward(ClaimPaid, key, PlayerData.Stage, StopSpin);
    }

    private void StopSpin()
    {
        canSpin = false;
        if (co != null) StopCoroutine(co);
        if (dial != null) dial.highlightedSector = SpinDial.SectorAt(ArrowDegrees);
    }

    private void ClaimPaid()
    {
        DisableButtons();
        if (claimBtn != null) SetAlpha(claimBtn);
        var paid = rw * x;
        if (rewardCoinTxt != null) rewardCoinTxt.text = MyUtil.FormatNumber(paid);
        rewardCoinTween?.DORestart();
        MatchOutcome.Pay(isWin, paid);
        CoinFlight.FlyFrom(rewardCoinTxt);
        StartCoroutine(NewGameIE());
    }

    private void Decline()
    {
        DisableButtons();
        MatchOutcome.Pay(isWin, rw);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    private void DisableButtons()
    {
        if (claimBtn != null) claimBtn.interactable = false;
        if (noThanksBtn != null) noThanksBtn.interactable = false;
    }
}
