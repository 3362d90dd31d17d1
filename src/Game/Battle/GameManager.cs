using System.Collections;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Runs the match of the loaded stage: the opening (boss warning, music, the stage's start chest), the
/// start when the camera's "ready" has played, the two teams, the deaths until one team is empty, and the
/// way out to a chest, the rating prompt or the game-over screen. It also holds the game's time scale.
/// One per scene, reachable through <see cref="instance"/>; the next match is a fresh scene.
/// </summary>
public sealed class GameManager : Component, IMatch
{
    public const string WarningAnimation = "warning";

    private static readonly WaitForSeconds ClosingDelay = new(1f);

    // The way out of a won and of a lost match, made when the match starts so the deciding frame allocates nothing.
    private IEnumerator? closingWon;
    private IEnumerator? closingLost;

    /// <summary>The match controller of the current scene, set when it wakes.</summary>
    public static GameManager? instance;

    public GameState gameState;

    public IOutcomeScreen? gameOverCanvas;

    public IOutcomeScreen? ratingCanvas;

    /// <summary>The boss warning; its parent is the warning overlay.</summary>
    public SkeletonAnimation? warning;

    public IChestScreen? chestCanvas;

    /// <summary>Interface parts hidden while the boss warning plays.</summary>
    public List<GameObject> hideObjects = new();

    /// <summary>The living units of each side during the battle.</summary>
    public List<Character> playerTeamChars = new();

    public List<Character> enemyTeamChars = new();

    public float timeScale = 1f;

    /// <summary>The chest at the start of a stage, by stage.</summary>
    public Dictionary<int, GameRewards> gameRewardsByLevel = new();

    /// <summary>The chest after a won or lost stage, by stage.</summary>
    public Dictionary<int, GameRewards> endGameRewardsByLevel = new();

    /// <summary>True once a troop was granted for a watched advertisement in this scene.</summary>
    public bool hasBuyOrMergeCharacter;

    public bool IsGameStart => gameState == GameState.None;

    public bool IsPlay => gameState == GameState.Play;

    public bool IsGameOver => gameState is GameState.Win or GameState.Lose;

    private static int Stage => PlayerData.Stage;

    public void StartGame()
    {
        FireBaseManager.instance?.LogPlayLevel(Stage);
        gameState = GameState.Play;
        playerTeamChars = new List<Character>();
        enemyTeamChars = new List<Character>();
        foreach (var unit in FindObjectsOfType<Character>())
        {
            (unit.enemyType == EnemyType.Player ? playerTeamChars : enemyTeamChars).Add(unit);
            foreach (var zone in unit.GetComponentsInChildren<BodyPart>()) zone.TakeSide();
        }

        closingWon = GameOverIE(true);
        closingLost = GameOverIE(false);
        MatchOutcome.Prepare();

        if (!hasBuyOrMergeCharacter) return;
        foreach (var enemy in enemyTeamChars) enemy.UpdateHp();
    }

    /// <summary>The rating prompt after a win at the stage the remote configuration names (once ever), else the game-over screen.</summary>
    public void ShowGameOver(bool _win)
    {
        if (ratingCanvas != null && RatingRule.Open(_win, Stage, RemoteConfigController.instance.LevelShowRate))
        {
            ratingCanvas.gameObject.SetActive(true);
            ratingCanvas.Show(_win);
            return;
        }

        if (gameOverCanvas == null)
        {
            Log.Warning("GameManager: no game-over screen to show");
            return;
        }

        gameOverCanvas.gameObject.SetActive(true);
        gameOverCanvas.Show(_win);
    }

    /// <summary>Opens the chest with the rewards: 0 at the start of a stage, 1 after a win, -1 after a loss.</summary>
    public void ShowGameRewards(List<GameReward> gameRewards, int gameOver = 0)
    {
        if (chestCanvas == null)
        {
            Log.Warning("GameManager: no chest screen for the rewards");
            if (gameOver != 0) ShowGameOver(gameOver == 1);
            return;
        }

        chestCanvas.gameObject.SetActive(true);
        chestCanvas.ShowChest(gameRewards, gameOver);
    }

    public void ShowWarningBoss() => StartCoroutine(Opening());

    /// <summary>
    /// The way out of a decided match. Its first step runs in the frame that decides it: the stage's end
    /// chest is picked and the outcome settled (<see cref="MatchOutcome"/>), so it is stored whatever screen
    /// the game stops on. After a second of game time every pooled object goes back and the chest, the
    /// rating prompt or the game-over screen shows.
    /// </summary>
    public IEnumerator GameOverIE(bool win)
    {
        var chest = RewardTables.TakeEndChest(endGameRewardsByLevel, Stage, win);
        MatchOutcome.Settle(win);
        yield return ClosingDelay;
        ObjectPool.Instance?.ReleaseAll();
        if (chest != null) ShowGameRewards(chest, win ? 1 : -1);
        else ShowGameOver(win);
    }

    protected override void Awake()
    {
        instance = this;
        playerTeamChars = new List<Character>();
        enemyTeamChars = new List<Character>();
        this.RegisterListener(EventID.GameStart, GameStartEvent);
        this.RegisterListener(EventID.CharacterDie, CharacterDieEvent);
        this.RegisterListener(EventID.GameOverFromEndReward, GameOverFromEndRewardHandle);
        this.RegisterListener(EventID.BuyOrMergeCharacter, BuyOrMergeCharacterHandle);
        if (warning != null)
        {
            WarningOverlay?.SetActive(false);
            warning.AnimationState.Complete += WarningComplete;
        }

        StartCoroutine(Opening());
        if (!MyUtil.IsBossLevel(Stage) && IsStartChestDue()) GiveStartChest();
    }

    protected override void Update() => Time.timeScale = timeScale;

    private GameObject? WarningOverlay => warning?.transform.parent?.gameObject;

    private void GameStartEvent(Component? sender, object? param) => StartGame();

    private void CharacterDieEvent(Component? sender, object? param)
    {
        if (IsGameOver) return;
        if (param is not Character unit)
        {
            Log.Error("GameManager: CharacterDie without a unit");
            return;
        }

        (unit.enemyType == EnemyType.Player ? playerTeamChars : enemyTeamChars).Remove(unit);
        if (enemyTeamChars.Count == 0) gameState = GameState.Win;
        else if (playerTeamChars.Count == 0) gameState = GameState.Lose;
        else return;
        Time.timeScale = 1f;
        StartCoroutine(TakeClosing(gameState == GameState.Win));
    }

    private IEnumerator TakeClosing(bool win)
    {
        var closing = (win ? closingWon : closingLost) ?? GameOverIE(win);
        closingWon = null;
        closingLost = null;
        return closing;
    }

    private void GameOverFromEndRewardHandle(Component? sender, object? param) => ShowGameOver(param is 1);

    private void BuyOrMergeCharacterHandle(Component? sender, object? param) => hasBuyOrMergeCharacter = true;

    /// <summary>The boss warning on a boss stage, then after a second the music and the advertising.</summary>
    private IEnumerator Opening()
    {
        if (MyUtil.IsBossLevel(Stage) && warning != null)
        {
            foreach (var hidden in hideObjects) hidden.SetActive(false);
            warning.AnimationState.SetAnimation(0, WarningAnimation, true);
            WarningOverlay?.SetActive(true);
        }

        yield return new WaitForSeconds(1f);
        AudioManager.instance?.PlayMusic(false);
        // The advertising façade starts with the first match of a run, so its advertisements load (and
        // the banner shows) long before the screens after the battle ask for one.
        _ = AdsManager.Instance;
    }

    /// <summary>The first pass of the warning ends it; a start chest of the stage follows.</summary>
    private void WarningComplete(TrackEntry entry)
    {
        if (entry.Animation.Name != WarningAnimation) return;
        WarningOverlay?.SetActive(false);
        foreach (var hidden in hideObjects) hidden.SetActive(true);
        if (IsStartChestDue()) GiveStartChest();
    }

    private bool IsStartChestDue() => RewardTables.StartChestDue(gameRewardsByLevel, Stage);

    private void GiveStartChest()
    {
        var rewards = RewardTables.TakeStartChest(gameRewardsByLevel, Stage);
        foreach (var reward in rewards) Log.Info($"rw:{reward.rewardType} am:{reward.amount} str:{reward.amountStr}");
        ShowGameRewards(rewards, 0);
    }
}
