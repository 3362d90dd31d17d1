/*
 * Each LateUpdate compares the watched rectangle with the last one recorded in the static
 * uiScreenRect, and stops there when neither size nor position moved. A changed rectangle with a
 * positive size goes through UpdateUIScreenRect, which refreshes the shared classification and
 * this component's screenRatio before onSizeChanged fires. The tablet or phone event follows,
 * raised by the scaleRatio getter from the interface's proportions and not from the measured
 * inches.
 */
using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Core;

/// <summary>
/// Watches the interface root's rectangle and, whenever it changes, classifies the screen: orientation,
/// the interface's long-to-short ratio, the device's reduced aspect ratio, tablet or phone. The
/// scene wires listeners to <see cref="onSizeChanged"/>, <see cref="isTable"/> and <see cref="isPhone"/>.
/// </summary>
public sealed class ScreenUtils : Component
{
    /// <summary>
    /// Compared with squared distances, so it means a move of about 0.00001 units.
    /// </summary>
    private const float SameSquaredDistance = 9.99999944e-11f;
    private const double TabletInches = 6.5;

    public enum ScreenOrientation
    {
        Portrait = 0,
        Landscape = 1,
    }

    /// <summary>The screen classification shared by every ScreenUtils.</summary>
    public sealed class UIScreenRect
    {
        /// <summary>
        /// No rectangle with a positive size matches -1, so the first usable one counts as a
        /// change.
        /// </summary>
        public Vector2 size = new(-1f, -1f);
        public Vector2 position = new(-1f, -1f);
        public Vector2 ratio = new(-1f, -1f);
    }

    public RectTransform? uiRectTransform;

    public UIEvent<Vector2> onSizeChanged { get; } = new();

    public UIEvent isTable { get; } = new();

    public UIEvent isPhone { get; } = new();

    public Rect uiRect;

    public float screenRatio = 1.78f;

    public static ScreenOrientation currentOrientation = ScreenOrientation.Portrait;

    public static UIScreenRect uiScreenRect = new();

    /// <summary>The interface scale for the current ratio; reading it tells the listeners tablet or phone.</summary>
    public float scaleRatio
    {
        // The first matching limit wins, so the order must stay ascending. A 2048 by 1536
        // interface gives 1.333 and Tablet(1.12); 1920 by 1080 gives 1.778 and Phone(1.0). Every
        // read raises an event again.
        get
        {
            var r = screenRatio;
            var wide = (double)r;
            if (r <= 1.0f) return Tablet(1.22f);
            if (wide <= 1.34) return Tablet(1.12f);
            if (wide <= 1.67) return Phone(1.02f);
            if (wide <= 1.78) return Phone(1.0f);
            if (r <= 2.0f) return Phone(0.96f);
            if (wide <= 2.06) return Phone(0.95f);
            return Phone(1.0f);
        }
    }

    /// <summary>Greatest common divisor by Euclid's algorithm.</summary>
    public static int Factor(int a, int b) => b == 0 ? a : Factor(b, a % b);

    /// <summary>
    /// Pythagoras on the sides in inches: 1536 by 2048 pixels at 264 dpi is about 5.82 by 7.76, so
    /// 9.7. LateUpdate ignores the result and calls this for its log lines.
    /// </summary>
    public float DeviceDiagonalSizeInInches()
    {
        var width = Screen.width / Screen.dpi;
        var height = Screen.height / Screen.dpi;
        var inches = MathF.Sqrt(width * width + height * height);
        Log.Info("Getting device inches: " + Format(inches));
        if (inches > TabletInches) Log.Info("Tablets: " + Format(inches));
        return inches;
    }

    public void UpdateUIScreenRect()
    {
        uiScreenRect.size = new Vector2(uiRect.Width, uiRect.Height);
        uiScreenRect.position = new Vector2(uiRect.X, uiRect.Y);
        // For 1920 by 1080 the divisor is 120, giving 16 and 9. It is 0 only when both sides are
        // 0, hence the guards below.
        var divisor = Factor(Screen.width, Screen.height);
        var reducedWidth = divisor == 0 ? 0 : Screen.width / divisor;
        var reducedHeight = divisor == 0 ? 0 : Screen.height / divisor;
        // A square interface falls to the portrait branch with ratio 1.
        if (uiScreenRect.size.X > uiScreenRect.size.Y)
        {
            currentOrientation = ScreenOrientation.Landscape;
            screenRatio = uiScreenRect.size.X / uiScreenRect.size.Y;
            uiScreenRect.ratio = new Vector2(reducedWidth, reducedHeight);
        }
        else
        {
            currentOrientation = ScreenOrientation.Portrait;
            screenRatio = uiScreenRect.size.Y / uiScreenRect.size.X;
            // Swapped so that an upright 1080 by 1920 device also reads 16 by 9, long side first.
            uiScreenRect.ratio = new Vector2(reducedHeight, reducedWidth);
        }

        onSizeChanged.Invoke(uiScreenRect.size);
        // Reading scaleRatio here is what raises isTable or isPhone, so this line does more than
        // log.
        Log.Info("Screen " + currentOrientation + " scaleRatio " + Format(scaleRatio));
    }

    /// <summary>Back to the values of a fresh run (tests).</summary>
    internal static void ResetShared()
    {
        currentOrientation = ScreenOrientation.Portrait;
        uiScreenRect = new UIScreenRect();
    }

    protected override void Awake()
    {
        // An assigned rectangle wins, then this object's own transform, then the first one found
        // below it.
        uiRectTransform ??= transform as RectTransform ?? FirstChildRect();
    }

    protected override void LateUpdate()
    {
        if (uiRectTransform == null || uiRectTransform.gameObject.IsDestroyed) return;
        var rect = uiRectTransform.rect;
        var size = new Vector2(rect.Width, rect.Height);
        var position = new Vector2(rect.X, rect.Y);
        if (Vector2.DistanceSquared(size, uiScreenRect.size) < SameSquaredDistance
            && Vector2.DistanceSquared(position, uiScreenRect.position) < SameSquaredDistance) return;
        uiRect = rect;
        // An empty rectangle would make the ratio divide by zero. The shared record stays
        // untouched, so the next frame checks again.
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        DeviceDiagonalSizeInInches();
        UpdateUIScreenRect();
    }

    private float Tablet(float scale)
    {
        isTable.Invoke();
        return scale;
    }

    private float Phone(float scale)
    {
        isPhone.Invoke();
        return scale;
    }

    private RectTransform? FirstChildRect() => FirstRectBelow(transform);

    private static RectTransform? FirstRectBelow(Transform parent)
    {
        // Depth first: a child's whole subtree is searched before its next sibling.
        foreach (var child in parent.Children)
        {
            if (child is RectTransform found) return found;
            var deeper = FirstRectBelow(child);
            if (deeper != null) return deeper;
        }

        return null;
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
