namespace MergeLegion.Engine.UI;

public enum ImageShape
{
    Rectangle,

    /// <summary>A rectangle with corners of <see cref="Image.cornerRadius"/>.</summary>
    RoundedRectangle,

    /// <summary>The ellipse inscribed in the rectangle (a circle when it is square).</summary>
    Circle,
}
