namespace MergeLegion.Engine.Tweens;

/// <summary>What an authored <see cref="TweenAnimation"/> changes.</summary>
public enum TweenAnimationKind
{
    /// <summary>World position to <see cref="TweenAnimation.endValue"/>.</summary>
    Move,

    /// <summary>Local position to <see cref="TweenAnimation.endValue"/>.</summary>
    LocalMove,

    /// <summary>Local scale to <see cref="TweenAnimation.endValue"/>.</summary>
    Scale,

    /// <summary>World rotation to <see cref="TweenAnimation.endValueFloat"/> degrees.</summary>
    Rotate,

    /// <summary>Opacity of the object's fadeable widget to <see cref="TweenAnimation.endValueFloat"/>.</summary>
    Fade,
}
