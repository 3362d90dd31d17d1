using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// Coins that fly from a reward to the coin counter: they burst out of the reward, then swoop one after
/// another onto the counter's coin, which punches as each lands. Lays over every screen, so the flight
/// shows above the overlay that paid. The coins are made once and reused.
/// </summary>
public sealed class CoinFlight : Component
{
    /// <summary>When the first coin lands after <see cref="Fly"/>; the counter starts counting up then.</summary>
    public const float FirstArrival = BurstSeconds + SwoopSeconds;

    private const float BurstSeconds = 0.18f;
    private const float SwoopSeconds = 0.42f;
    private const float Stagger = 0.05f;
    private const float BurstRadius = 120f;
    private const float GoldenAngle = 2.39996323f;

    /// <summary>The flight of the current scene.</summary>
    public static CoinFlight? instance;

    /// <summary>Where the coins land: the counter's coin icon.</summary>
    public Image? target;

    /// <summary>The coins, anchored at the lower left of a full-screen rectangle, hidden while they rest.</summary>
    public List<Image> coins = new();

    /// <summary>The counter's punch, played as a coin lands.</summary>
    public Engine.Tweens.TweenAnimation? landing;

    /// <summary>The counter's canvas: raised just under the coins while they fly and it counts, so the overlay that paid does not dim it.</summary>
    public Canvas? counterCanvas;

    /// <summary>The order the counter's canvas takes while raised.</summary>
    public int raisedOrder;

    private int restingOrder;
    private float raisedFor;

    private readonly List<Flight> flights = new();

    /// <summary>True while any coin is in the air.</summary>
    public bool IsFlying
    {
        get
        {
            foreach (var flight in flights)
            {
                if (flight.Active) return true;
            }

            return false;
        }
    }

    protected override void Awake()
    {
        instance = this;
        restingOrder = counterCanvas?.sortingOrder ?? 0;
        foreach (var coin in coins)
        {
            coin.gameObject.SetActive(false);
            flights.Add(new Flight(coin));
        }
    }

    /// <summary>The flight belongs to its scene: none is left pointing at a scene that is gone.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Coins from the widget to the counter of the current scene, when it has one.</summary>
    public static void FlyFrom(Component? from)
    {
        if (from != null) instance?.Fly(from);
    }

    /// <summary>Sends every coin from the middle of the widget to the counter.</summary>
    public void Fly(Component from)
    {
        if (target == null) return;
        var start = CanvasCentre(from);
        var end = CanvasCentre(target);
        for (var i = 0; i < flights.Count; i++)
        {
            var angle = i * GoldenAngle;
            var burst = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * BurstRadius * (0.5f + 0.5f * ((i * 7) % 5) / 4f);
            flights[i].Launch(start, burst, end, -i * Stagger);
        }

        raisedFor = FirstArrival + flights.Count * Stagger + MoneyText.CountSeconds;
        if (counterCanvas != null) counterCanvas.sortingOrder = raisedOrder;
    }

    protected override void Update()
    {
        var step = Time.unscaledDeltaTime;
        foreach (var flight in flights)
        {
            if (flight.Active && flight.Advance(step)) landing?.DORestart();
        }

        if (raisedFor <= 0f) return;
        raisedFor -= step;
        if (raisedFor <= 0f && counterCanvas != null) counterCanvas.sortingOrder = restingOrder;
    }

    /// <summary>The widget's middle on the screen canvas, which is where the coins' own rectangle places them.</summary>
    private static Vector2 CanvasCentre(Component widget)
    {
        var rect = widget.Rect();
        return Vector2.Transform(rect.rect.Center, rect.LocalToCanvasMatrix());
    }

    /// <summary>One coin's path: out to its burst point, then along a curve onto the counter.</summary>
    private sealed class Flight
    {
        private readonly Image coin;
        private Vector2 start;
        private Vector2 burst;
        private Vector2 end;
        private float time;

        public Flight(Image coin) => this.coin = coin;

        public bool Active { get; private set; }

        public void Launch(Vector2 from, Vector2 burstPoint, Vector2 to, float startTime)
        {
            start = from;
            burst = burstPoint;
            end = to;
            time = startTime;
            Active = true;
            Place(from);
            coin.gameObject.SetActive(true);
        }

        /// <summary>Moves the coin on; true in the frame it lands.</summary>
        public bool Advance(float seconds)
        {
            time += seconds;
            if (time < BurstSeconds)
            {
                var t = MathF.Max(0f, time) / BurstSeconds;
                Place(Vector2.Lerp(start, burst, 1f - (1f - t) * (1f - t)));
                return false;
            }

            var s = (time - BurstSeconds) / SwoopSeconds;
            if (s >= 1f)
            {
                Active = false;
                coin.gameObject.SetActive(false);
                return true;
            }

            // A curve that leaves the burst point sideways and drops onto the counter, speeding up.
            var eased = s * s;
            var control = new Vector2(burst.X, end.Y);
            var a = Vector2.Lerp(burst, control, eased);
            var b = Vector2.Lerp(control, end, eased);
            Place(Vector2.Lerp(a, b, eased));
            return false;
        }

        private void Place(Vector2 at) => coin.Rect().anchoredPosition = at;
    }
}
