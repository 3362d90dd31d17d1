namespace MergeLegion.Engine.UI;

/// <summary>The game's icons, chunky and outlined, drawn in the largest square that fits the image.</summary>
public static class Icons
{
    public static readonly ISprite Coin = new CoinIcon();
    public static readonly ISprite Play = new PlayIcon();
    public static readonly ISprite Sword = new SwordIcon();
    public static readonly ISprite Bow = new BowIcon();
    public static readonly ISprite Hand = new HandIcon();
    public static readonly ISprite Lock = new LockIcon();
    public static readonly ISprite Gear = new GearIcon();
    public static readonly ISprite Star = new StarIcon();
    public static readonly ISprite Close = new CloseIcon();

    /// <summary>Points right; rotate the image for the other directions.</summary>
    public static readonly ISprite Arrow = new ArrowIcon();

    public static readonly ISprite Check = new CheckIcon();
}
